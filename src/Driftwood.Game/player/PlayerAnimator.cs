using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Player;

/// <summary>
/// The one place that sets the player's animation triggers and weighs in the layer over the base:
/// the fighting stance without or with a weapon, the armed stance, or the tired slump (with slower
/// idle and run and the sleeping effect over the head) whenever energy is spent.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class PlayerAnimator : Behaviour
{
    public const string IdleAnimSpeedMultiplierParam = "IdleAnimSpeedMultiplier";
    public const float IdleAnimSpeedMultiplierValue = 1f;
    public const float IdleAnimSpeedMultiplierValue_Tired = 0.65f;
    public const string RunAnimSpeedMultiplierParam = "RunAnimSpeedMultiplier";
    public const float RunAnimSpeedMultiplierValue = 1.075f;
    public const float RunAnimSpeedMultiplierValue_Tired = 0.4f;
    public const int TiredLayer = 4;

    // no layer over the base: unarmed and not fighting
    private const int NO_LAYER = 0;

    private AnimationController? m_Animator;

    public SceneObject? SleepingFX;

    static PlayerAnimator() => StaticState.Register(static () => Instance = null);

    public PlayerAnimator() => Instance = this;

    public static PlayerAnimator? Instance { get; private set; }

    public AnimationController? Animator => m_Animator;

    protected override void OnEnabled() => m_Animator = GetComponentInChildren<AnimationController>(includeInactive: true);

    public void Die() => m_Animator?.SetTrigger(PlayerAnimations.DIE_TRIGGER);

    public void Attack() => m_Animator?.SetTrigger(PlayerAnimations.ATTACK_TRIGGER);

    public void TakeHit() => m_Animator?.SetTrigger(PlayerAnimations.TAKE_HIT_TRIGGER);

    public void Gather() => m_Animator?.SetTrigger(PlayerAnimations.PICKUP_TRIGGER);

    public void ManageLayers()
    {
        var tired = PlayerManager.Instance is not { Energy: > 0f };
        var layer = tired ? TiredLayer : StanceLayer(PlayerWeapon.Instance?.Level ?? 0, PlayerCombat.Instance?.IsFighting ?? false);
        WeighIn(layer);
        m_Animator?.SetFloat(RunAnimSpeedMultiplierParam, tired ? RunAnimSpeedMultiplierValue_Tired : RunAnimSpeedMultiplierValue);
        m_Animator?.SetFloat(IdleAnimSpeedMultiplierParam, tired ? IdleAnimSpeedMultiplierValue_Tired : IdleAnimSpeedMultiplierValue);
        SleepingFX?.SetActive(tired);
    }

    /// <summary>Back to the controller's first state and parameters, shown at once, with every layer over the base off.</summary>
    public void ResetAnimator()
    {
        if (m_Animator is null) return;
        m_Animator.Rebind();
        m_Animator.Update(0f);
        WeighIn(NO_LAYER);
    }

    /// <summary>The layer for a weapon level and the fighting flag, 0 for none.</summary>
    public static int StanceLayer(int weaponLevel, bool fighting) => (weaponLevel > 0, fighting) switch
    {
        (false, true) => 1,
        (false, false) => NO_LAYER,
        (true, false) => 2,
        (true, true) => 3,
    };

    private void WeighIn(int chosen)
    {
        if (m_Animator is null) return;
        for (var i = 1; i < m_Animator.LayerCount; i++) m_Animator.SetLayerWeight(i, i == chosen ? 1f : 0f);
    }
}
