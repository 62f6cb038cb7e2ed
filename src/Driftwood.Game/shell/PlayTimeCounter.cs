using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

// The time played on this save, in unscaled seconds. It is written at quit and when the game goes
// to the background only, so that play itself never touches the store.
public sealed class PlayTimeCounter : Behaviour
{
    public const string PPREF = "PlayTime";

    private static PlayTimeCounter? s_Instance;

    private double m_Session;

    static PlayTimeCounter() => StaticState.Register(static () => s_Instance = null);

    public static PlayTimeCounter? Instance => s_Instance is { IsAlive: true } ? s_Instance : null;

    /// <summary>The stored time of earlier runs and this one's.</summary>
    public double Seconds => Store.GetFloat(PPREF, 0f, 0f, float.MaxValue) + m_Session;

    protected override void OnCreated() => s_Instance = this;

    protected override void OnFrameUpdate() => m_Session += Clock.UnscaledDeltaTime;

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused) Save();
    }

    protected override void OnApplicationQuitting() => Save();

    private void Save()
    {
        Store.SetFloat(PPREF, (float)Seconds);
        m_Session = 0d;
    }
}
