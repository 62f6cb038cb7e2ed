using Driftwood.Engine.Rendering;
using Driftwood.Game.Creatures;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Creatures;

public sealed class CreatureCombatTests : IDisposable
{
    private readonly CreatureRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Theory]
    [InlineData(20, 20, 1, 0, true)]
    [InlineData(20, 5, 3, 5, false)]
    [InlineData(20, 5, 4, 0, true)]
    [InlineData(20, 150, 1, 0, true)]
    public void HitsLowerHealthAndTheOneThatReachesZeroKills(int health, int damage, int hits, int left, bool dead)
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        Assert.Equal(health, zombie.Stats!.Health);

        for (var i = 0; i < hits; i++) zombie.Stats.TakeHit(damage);

        Assert.Equal(left, zombie.Stats.Health);
        Assert.Equal(dead, zombie.Stats.IsDead);
        Assert.Equal(dead ? AIState.LOCKED : AIState.WANDERING, zombie.AIState);
    }

    [Fact]
    public void AHitOnACreatureThatIsAlreadyDeadDoesNothing()
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        var hits = 0;
        zombie.Stats!.OnHit += _ => hits++;
        zombie.Stats.TakeHit(100);
        var blinker = zombie.GetComponent<AIBlinker>()!;
        m_Rig.Game.TickSeconds(0.5f);
        Assert.False(blinker.IsBlinking);

        zombie.Stats.TakeHit(5);

        Assert.Equal(1, hits);
        Assert.Equal(0, zombie.Stats.Health);
        Assert.False(blinker.IsBlinking);
    }

    [Fact]
    public void TwoHitsApartKeepTheBlinkUntilAQuarterSecondAfterTheSecond()
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        var renderer = zombie.GetComponentInChildren<MeshRenderer>()!;
        var body = renderer.Material;

        zombie.Stats!.TakeHit(1);
        Assert.Equal(body.Name + CreatureTemplates.BLINKED_SUFFIX, renderer.Material.Name);
        m_Rig.Game.TickSeconds(0.1f);
        zombie.Stats.TakeHit(1);
        m_Rig.Game.TickSeconds(0.2f);
        Assert.NotSame(body, renderer.Material);
        m_Rig.Game.TickSeconds(0.1f);

        Assert.Same(body, renderer.Material);
    }

    [Fact]
    public void AZombieInReachStrikesAfterItsAttackDelayAndStopsWhenThePlayerDies()
    {
        var zombie = m_Rig.Spawn(CreatureTemplates.Zombie, 20f, 20f);
        m_Rig.MovePlayer(21f, 20f);
        m_Rig.Game.Tick(3);
        Assert.Equal(AIState.FIGHTING, zombie.AIState);
        var player = m_Rig.Player;

        m_Rig.Game.TickSeconds(CreatureTemplates.ZombieKind.AttackDelay - 0.1f);
        Assert.Equal(100f, player.Health);
        m_Rig.Game.TickSeconds(0.15f);
        Assert.Equal(100f - CreatureTemplates.ZombieKind.Damage, player.Health);

        player.playerStats!.Health = 1f;
        m_Rig.Game.TickSeconds(2f);
        Assert.True(player.m_hasDied || player.Health > 1f);
        Assert.NotEqual(AIState.FIGHTING, zombie.AIState);
    }
}
