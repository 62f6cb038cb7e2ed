using Driftwood.Engine.Animation;

namespace Driftwood.Engine.Tests.Animation;

// Writes "label enter@layer" and "label exit@layer" to a shared log.
internal sealed class LoggingBehaviour : StateBehaviour
{
    private readonly string m_Label;
    private readonly List<string> m_Log;

    public LoggingBehaviour(string label, List<string> log)
    {
        m_Label = label;
        m_Log = log;
    }

    public override void OnStateEnter(AnimationController controller, int layer) => m_Log.Add($"{m_Label} enter@{layer}");

    public override void OnStateExit(AnimationController controller, int layer) => m_Log.Add($"{m_Label} exit@{layer}");
}
