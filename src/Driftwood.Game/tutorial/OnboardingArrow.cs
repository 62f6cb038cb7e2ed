using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Tutorial;

// The guide arrow lying flat around the player's feet: it turns about the vertical toward the
// shown step's target and hides near it, so that it never points at the ground under her.
public sealed class OnboardingArrow : Behaviour
{
    public const float HIDE_DISTANCE = 2f;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private static OnboardingArrow? m_Instance;

    public SceneObject? arrow;
    public Transform? destination;

    static OnboardingArrow() => StaticState.Register(static () => m_Instance = null);

    public OnboardingArrow() => m_Instance = this;

    public static OnboardingArrow? Instance => m_Instance is { IsAlive: true } ? m_Instance : null;

    public void SetDestination(Transform? target)
    {
        destination = target;
        arrow?.SetActive(target is not null);
    }

    protected override void OnFrameUpdate()
    {
        if (destination is not { SceneObject.IsAlive: true } target)
        {
            arrow?.SetActive(false);
            return;
        }
        var own = Transform.Position;
        var goal = target.Position;
        var flat = new Vector3(goal.X, own.Y, goal.Z);
        if (Vector3.DistanceSquared(flat, own) > 1e-6f) Transform.LookAt(flat);
        arrow?.SetActive(Vector3.Distance(own, goal) > HIDE_DISTANCE);
    }
}
