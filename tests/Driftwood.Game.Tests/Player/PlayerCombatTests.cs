using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Game.Ads;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Tests.Creatures;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Player;

// The player on the creatures' flat patch, fighting dummies: bare creatures with only their
// health, standing where they are put, so that distances are exact.
public sealed class PlayerCombatTests : IDisposable
{
    private readonly CreatureRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    private PlayerManager Player => m_Rig.Player;

    private static PlayerCombat Combat => PlayerCombat.Instance!;

    private static Vector3 Start => CreatureRig.FarCorner;

    private AIStats Dummy(float dx, float dz, int health = 20)
    {
        var dummy = SceneObject.Create("Dummy");
        dummy.Transform.Position = Start + new Vector3(dx, 0f, dz);
        var stats = dummy.AddComponent<AIStats>();
        stats.m_MaxHealth = health;
        stats.m_Health = health;
        return stats;
    }

    [Theory]
    [InlineData(1.99f, 100f, false, true)]
    [InlineData(2f, 100f, false, false)]
    [InlineData(1f, 0f, false, false)]
    [InlineData(1f, 100f, true, false)]
    public void AStrikeNeedsTheTargetStrictlyWithinReachAStillPlayerAndEnergy(float distance, float energy, bool walking, bool strikes)
    {
        var target = Dummy(0f, distance);
        Player.playerStats!.Energy = energy;
        m_Rig.Game.Runtime.Input.SetKey(Key.D, walking);
        Combat.AddTarget(target);
        // walking sideways keeps the target within reach for the frames it takes to get going
        m_Rig.Game.Tick(walking ? 8 : 1);

        Assert.Equal(strikes, Combat.IsAttacking);
        Assert.Equal(strikes ? energy - 1f : energy, Player.Energy);
        m_Rig.Game.TickSeconds(PlayerCombat.HIT_DELAY + 0.05f);
        Assert.Equal(strikes ? 16 : 20, target.Health);
    }

    [Theory]
    [InlineData(1.5f, 1f, false, 1)]
    [InlineData(1f, 1.5f, false, 0)]
    [InlineData(1f, 1f, false, 0)]
    [InlineData(1f, 1.5f, true, 1)]
    public void TheClosestLivingTargetIsChosenAndOfEqualOnesTheFirstToCome(float first, float second, bool firstDead, int chosen)
    {
        var targets = new[] { Dummy(first, 0f), Dummy(0f, second) };
        if (firstDead) targets[0].TakeHit(100);
        foreach (var target in targets) Combat.AddTarget(target);

        Assert.Same(targets[chosen], Combat.ClosestTarget());
        Assert.Equal(firstDead ? 1 : 2, Combat.Targets.Count);
        Assert.True(Combat.IsFighting);
    }

    [Fact]
    public void TheHitLandsAfterThreeTenthsOnWhicheverTargetIsCurrentThen()
    {
        var first = Dummy(0f, 1.5f);
        Combat.AddTarget(first);
        m_Rig.Game.Tick();
        Assert.True(Combat.IsAttacking);

        var closer = Dummy(0.5f, 0f);
        Combat.AddTarget(closer);
        m_Rig.Game.TickSeconds(PlayerCombat.HIT_DELAY - 0.05f);
        Assert.Equal(20, closer.Health);
        m_Rig.Game.TickSeconds(0.1f);

        Assert.Equal((20, 16), (first.Health, closer.Health));
        Assert.Same(closer, Combat.CurrentTarget);
    }

    [Fact]
    public void TheNextStrikeWaitsForTheStrikeAnimationToEndAndEachCostsOneEnergy()
    {
        var target = Dummy(0f, 1f, health: 100);
        Combat.AddTarget(target);
        m_Rig.Game.TickSeconds(PlayerAnimations.ATTACK_LENGTH - 0.05f);
        Assert.True(Combat.IsAttacking);
        Assert.Equal(99f, Player.Energy);

        m_Rig.Game.TickSeconds(0.15f);
        Assert.Equal(98f, Player.Energy);
        m_Rig.Game.TickSeconds(PlayerCombat.HIT_DELAY);
        Assert.Equal(92, target.Health);
    }

    [Fact]
    public void DyingMidStrikeDealsNoHitAndTheRevivalEmptiesTheFight()
    {
        var target = Dummy(0f, 1f);
        Combat.AddTarget(target);
        m_Rig.Game.Tick();
        Assert.True(Combat.IsAttacking);

        Player.playerStats!.Health = 0f;
        m_Rig.Game.TickSeconds(PlayerCombat.HIT_DELAY + 0.1f);
        Assert.Equal(20, target.Health);
        Assert.Equal((false, false, true), (Combat.IsAttacking, Combat.IsFighting, Combat.IsDead));
        Assert.Empty(Combat.Targets);

        Combat.AddTarget(target);
        m_Rig.Game.Tick();
        Assert.False(Combat.IsAttacking);
        Player.Respawn();
        Assert.Equal((false, false, false), (Combat.IsAttacking, Combat.IsFighting, Combat.IsDead));
        Assert.Empty(Combat.Targets);
    }

    [Fact]
    public void ACreatureTaggedAsAFighterBecomesATargetInTheZoneAndStopsBeingOneOutsideIt()
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 40f, 40f);
        zombie.Enabled = false;
        var agent = zombie.GetComponent<Engine.Navigation.NavMeshAgent>()!;
        agent.Enabled = false;

        zombie.Transform.Position = Start + new Vector3(0f, 0f, 1f);
        m_Rig.Game.Tick(2);
        Assert.Equal([zombie.Stats!], Combat.Targets);
        Assert.True(Combat.IsFighting);

        zombie.Transform.Position = Start + new Vector3(0f, 0f, 10f);
        m_Rig.Game.Tick(2);
        Assert.Empty(Combat.Targets);
        Assert.False(Combat.IsFighting);
    }

    [Fact]
    public void EachHitSpatsBloodAboveTheTargetFromOneReusedBurstAndTapsLightly()
    {
        var target = Dummy(0f, 1f, health: 100);
        var taps = 0;
        Haptics.OnFeedback += kind => taps += kind == HapticKind.Light ? 1 : 0;
        Combat.AddTarget(target);

        m_Rig.Game.TickSeconds(PlayerCombat.HIT_DELAY + 0.02f);
        var spat = Assert.Single(m_Rig.Game.Runtime.FindAll<BloodSpat>());
        Assert.True(Vector3.Distance(target.Transform.Position + Vector3.UnitY, spat.Transform.Position) < 0.01f);
        m_Rig.Game.TickSeconds(BloodSpat.LIFETIME);
        Assert.False(spat.SceneObject.ActiveSelf);

        m_Rig.Game.TickSeconds(PlayerAnimations.ATTACK_LENGTH);
        Assert.Equal(92, target.Health);
        Assert.Same(spat, Assert.Single(m_Rig.Game.Runtime.FindAll<BloodSpat>(includeInactive: true)));
        Assert.Equal(2, taps);
    }
}
