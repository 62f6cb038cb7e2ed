using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Tests.Creatures;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerAnimatorTests : IDisposable
{
    private readonly CreatureRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    private static PlayerAnimator Animator => PlayerAnimator.Instance!;

    private static AnimationController Controller => Animator.Animator!;

    private static float[] Weights()
    {
        var weights = new float[Controller.LayerCount - 1];
        for (var i = 0; i < weights.Length; i++) weights[i] = Controller.GetLayerWeight(i + 1);
        return weights;
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 2)]
    [InlineData(5, true, 3)]
    public void TheStanceLayerFollowsTheWeaponAndTheFight(int weaponLevel, bool fighting, int layer) =>
        Assert.Equal(layer, PlayerAnimator.StanceLayer(weaponLevel, fighting));

    [Fact]
    public void RunningOutOfEnergyWeighsInOnlyTheTiredLayerSlowsDownAndShowsTheSleepingEffectUntilEnergyReturns()
    {
        PlayerCombat.Instance!.AddTarget(SceneObject.Create("Dummy").AddComponent<AIStats>());
        Assert.Equal([1f, 0f, 0f, 0f], Weights());

        m_Rig.Player.playerStats!.Energy = 0f;
        Assert.Equal([0f, 0f, 0f, 1f], Weights());
        Assert.Equal((0.65f, 0.4f), (Controller.GetFloat(PlayerAnimator.IdleAnimSpeedMultiplierParam), Controller.GetFloat(PlayerAnimator.RunAnimSpeedMultiplierParam)));
        Assert.True(Animator.SleepingFX!.ActiveSelf);

        m_Rig.Player.playerStats.Energy = 0.5f;
        Assert.Equal([1f, 0f, 0f, 0f], Weights());
        Assert.Equal((1f, 1.075f), (Controller.GetFloat(PlayerAnimator.IdleAnimSpeedMultiplierParam), Controller.GetFloat(PlayerAnimator.RunAnimSpeedMultiplierParam)));
        Assert.False(Animator.SleepingFX.ActiveSelf);
    }

    [Fact]
    public void TheResetShowsTheFirstStateAtOnceWithEveryLayerOverTheBaseOff()
    {
        Controller.SetLayerWeight(2, 1f);
        Animator.Die();
        m_Rig.Game.Tick();
        Assert.True(Controller.IsInState(0, PlayerAnimations.DEATH));

        Animator.ResetAnimator();

        Assert.True(Controller.IsInState(0, PlayerAnimations.IDLE));
        Assert.Equal([0f, 0f, 0f, 0f], Weights());
        Assert.False(Controller.IsTriggerSet(PlayerAnimations.DIE_TRIGGER));
    }

    [Fact]
    public void TheStrikeStateRaisesTheAttackingFlagAndClearsAFlinchAskedForMeanwhile()
    {
        Animator.Attack();
        m_Rig.Game.Tick();
        Assert.True(Controller.GetBool(PlayerAnimations.ATTACKING));
        Animator.TakeHit();

        m_Rig.Game.TickSeconds(PlayerAnimations.ATTACK_LENGTH + 0.05f);

        Assert.True(Controller.IsInState(0, PlayerAnimations.IDLE));
        Assert.False(Controller.GetBool(PlayerAnimations.ATTACKING));
        Assert.False(Controller.IsTriggerSet(PlayerAnimations.TAKE_HIT_TRIGGER));
    }

    [Fact]
    public void ThePickupHoldsThePlayerStillAndGivesControlBackWhenItEnds()
    {
        Animator.Gather();
        m_Rig.Game.Tick();
        Assert.Equal(PlayerGamePhase.LOCKED, m_Rig.Player.gamePhase);

        m_Rig.Game.TickSeconds(PlayerAnimations.PICKUP_LENGTH + 0.05f);

        Assert.Equal(PlayerGamePhase.NORMAL, m_Rig.Player.gamePhase);
    }
}
