using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Game.Creatures;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Creatures;

public sealed class AIAnimalTests : IDisposable
{
    private readonly CreatureRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    public static TheoryData<string, AIState, float> Reactions => new()
    {
        { CreatureTemplates.ZombieKind.Name, AIState.FIGHTING, CreatureTemplates.ZombieKind.RunSpeed },
        { CreatureTemplates.DeerKind.Name, AIState.FLEEING, CreatureTemplates.DeerKind.RunSpeed },
        { CreatureTemplates.BoarKind.Name, AIState.WANDERING, CreatureTemplates.BoarKind.RunSpeed },
    };

    private static Template TemplateOf(string name) => name switch
    {
        "Zombie" => CreatureTemplates.Zombie,
        "Deer" => CreatureTemplates.Deer,
        _ => CreatureTemplates.Boar,
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void ThePlayerComingIntoTheDetectionVolumeAlarmsEachTemperamentItsOwnWay(string kind, AIState expected, float runSpeed)
    {
        var animal = m_Rig.Spawn(TemplateOf(kind), 20f, 20f);
        Assert.Equal(AIState.WANDERING, animal.AIState);

        m_Rig.MovePlayer(24f, 20f);
        m_Rig.Game.Tick(3);

        Assert.Equal(expected, animal.AIState);
        Assert.Equal(runSpeed, animal.Agent!.Speed);
    }

    [Fact]
    public void AFleeingDeerHopsOnAfterThePlayerHasGoneUntilItReachesASafezone()
    {
        var deer = m_Rig.Spawn(CreatureTemplates.Deer, 20f, 20f);
        m_Rig.MovePlayer(16f, 20f);
        m_Rig.Game.Tick(3);
        m_Rig.MovePlayer(5f, 75f);

        m_Rig.Game.TickSeconds(4f);
        Assert.Equal(AIState.FLEEING, deer.AIState);
        // straight away from where the player stood, hop after hop
        Assert.True(deer.Transform.Position.X > 20f + AIMover.FLEEING_MOVE_DISTANCE, $"{deer.Transform.Position}");

        CreatureRig.AddSafezone(deer.Transform.Position.X + 6f, deer.Transform.Position.Z, 3f);
        m_Rig.Game.TickSeconds(3f);
        Assert.Equal(AIState.WANDERING, deer.AIState);
    }

    [Fact]
    public void AChaseEndsOnTheFrameThePlayerIsFartherThanTheAggroDistance()
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        m_Rig.MovePlayer(23f, 20f);
        m_Rig.Game.Tick(3);
        Assert.Equal(AIState.FIGHTING, zombie.AIState);

        var position = zombie.Transform.Position;
        zombie.Agent!.IsStopped = true;
        m_Rig.MovePlayer(position.X + CreatureTemplates.MAX_AGGRO_DISTANCE - 0.1f, position.Z);
        m_Rig.Game.Tick();
        Assert.Equal(AIState.FIGHTING, zombie.AIState);

        position = zombie.Transform.Position;
        m_Rig.MovePlayer(position.X + CreatureTemplates.MAX_AGGRO_DISTANCE + 0.1f, position.Z);
        m_Rig.Game.Tick();
        Assert.Equal(AIState.WANDERING, zombie.AIState);
        Assert.False(zombie.GetComponent<AICombat>()!.IsFighting);
    }

    [Fact]
    public void ThePlayersDeathEndsTheFightsUnderWayAndLeavesEarlierChasersAlone()
    {
        var chaser = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        var calmed = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 30f);
        m_Rig.MovePlayer(20f, 25f);
        m_Rig.Game.Tick(3);
        Assert.Equal(AIState.FIGHTING, chaser.AIState);
        calmed.StopFighting();
        m_Rig.Game.Tick();
        calmed.Lock();

        m_Rig.Player.Die();

        Assert.Equal(AIState.WANDERING, chaser.AIState);
        Assert.False(chaser.GetComponent<AICombat>()!.IsFighting);
        // a fight that ended before is not ended again: the locked creature stays locked
        Assert.Equal(AIState.LOCKED, calmed.AIState);
    }

    [Fact]
    public void AChaserLedIntoASafezoneCalmsDownAndIgnoresThePlayerForFiveSeconds()
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        m_Rig.MovePlayer(25f, 20f);
        m_Rig.Game.Tick(3);
        var safezone = CreatureRig.AddSafezone(20f, 20f, 2f);
        m_Rig.Game.Tick(3);
        // gone again, so that only the pause keeps the detection off
        SceneObject.Destroy(safezone.SceneObject);

        Assert.Equal(AIState.WANDERING, zombie.AIState);
        Assert.Equal(CreatureTemplates.ZombieKind.RunSpeed, zombie.Agent!.Speed);
        Assert.False(zombie.huntingCollider!.Enabled);
        m_Rig.Game.TickSeconds(AIAnimal.SAFEZONE_PAUSE + 0.1f);
        Assert.True(zombie.huntingCollider.Enabled);
    }

    [Fact]
    public void ACreatureStandingOnThePlayersSpotFleesNowhere()
    {
        var deer = m_Rig.Spawn(CreatureTemplates.Deer, 20f, 20f);
        m_Rig.MovePlayer(20f, 20f);
        m_Rig.Game.Tick(3);

        Assert.Equal(AIState.FLEEING, deer.AIState);
        Assert.True(CreatureRig.FlatDistance(deer.Transform.Position, new Vector3(20f, 0f, 20f)) < 0.3f);
    }

    [Fact]
    public void ADeadCreatureShrinksAwayAndIsGoneAfterTheDeathPoseAndTheShrinking()
    {
        var boar = m_Rig.Spawn(CreatureTemplates.Boar, 20f, 20f);
        boar.Stats!.TakeHit(1000);
        Assert.Equal(AIState.LOCKED, boar.AIState);
        Assert.False(boar.huntingCollider!.Enabled);

        m_Rig.Game.TickSeconds(AIAnimal.DEATH_ANIMATION_TIME);
        Assert.True(boar.SceneObject.ActiveSelf);
        // about 0.29 s of shrinking at a steady frame rate
        m_Rig.Game.TickSeconds(0.35f);
        Assert.False(boar.IsAlive && boar.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.1f, false, false)]
    [InlineData(0.11f, true, false)]
    [InlineData(1.55f, true, false)]
    [InlineData(1.56f, false, true)]
    public void TheLocomotionFlagsFollowTheSpeedThresholds(float speed, bool walking, bool running)
    {
        var model = SceneObject.Create("Model");
        var controller = model.AddComponent<AnimationController>();
        controller.Definition = CreatureAnimations.Definition;
        var animator = model.AddComponent<AnimalAnimator>();
        m_Rig.Game.Tick();

        animator.Speed = speed;
        m_Rig.Game.Tick();

        Assert.Equal(walking, controller.GetBool(CreatureAnimations.WALKING));
        Assert.Equal(running, controller.GetBool(CreatureAnimations.RUNNING));
    }
}
