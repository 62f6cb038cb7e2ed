using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>Turns the creature's speed into its controller's walking and running flags.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AnimalAnimator : Behaviour
{
    public const float WALK_THRESHOLD = 0.1f;
    public const float RUN_THRESHOLD = 1.55f;
    private const float DEATH_ANIMATION_MARGIN = 0.5f;

    public AnimationController? animator;
    public string isWalkingParameter = "isWalking";
    public string isRunningParameter = "isRunning";
    private float initialAnimatorSpeed = 1f;

    public float Speed { get; set; }

    protected override void OnStarted()
    {
        animator ??= GetComponentInChildren<AnimationController>();
        initialAnimatorSpeed = animator?.Speed ?? 1f;
    }

    protected override void OnAfterUpdate()
    {
        if (animator is null) return;
        if (isWalkingParameter == isRunningParameter)
        {
            animator.SetBool(isWalkingParameter, Speed > WALK_THRESHOLD);
            return;
        }
        animator.SetBool(isWalkingParameter, Speed > WALK_THRESHOLD && Speed <= RUN_THRESHOLD);
        animator.SetBool(isRunningParameter, Speed > RUN_THRESHOLD);
    }

    public void Sleep()
    {
        if (animator is null) return;
        animator.SetBool("isWalking", false);
        animator.SetBool("isRunning", false);
        animator.SetBool("isDead", true);
    }

    public void Freeze()
    {
        if (animator is not null) animator.Speed = 0f;
    }

    public void UnFreeze()
    {
        if (animator is not null) animator.Speed = initialAnimatorSpeed;
    }

    public float GetDeathAnimationDuration(ResourceType resourceType)
    {
        if (animator is null) return 0f;
        foreach (var clip in animator.Clips)
            if (clip.Name.Contains("death", StringComparison.OrdinalIgnoreCase)) return clip.Length + DEATH_ANIMATION_MARGIN;
        return 0f;
    }
}
