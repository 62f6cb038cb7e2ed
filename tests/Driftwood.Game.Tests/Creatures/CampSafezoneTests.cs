using System.Numerics;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Creatures;

public sealed class CampSafezoneTests
{
    // a creature of the island north of the camp, and the player coming at it from the side
    // that sends it toward the clearing: a zombie chases her south, a deer flees from her south
    [Theory]
    [InlineData("Zombie", 54f, 50f, AIState.FIGHTING)]
    [InlineData("Deer", 56f, 60f, AIState.FLEEING)]
    public void ACreatureDrivenTowardTheCampCalmsDownAtTheClearingAndIgnoresThePlayerForFiveSeconds(string kind, float creatureZ, float playerZ, AIState alarmed)
    {
        using var game = new GameFixture().BootIntoIsland();
        var creature = game.Runtime.FindAll<AIAnimal>().First(animal => animal.Name == kind);
        creature.Agent!.Warp(Ground(game, creatureZ));
        MovePlayer(Ground(game, playerZ));

        var states = new HashSet<AIState>();
        game.TickUntil(() =>
        {
            states.Add(creature.AIState);
            return states.Contains(alarmed) && creature.AIState == AIState.WANDERING;
        }, maxFrames: 600);

        Assert.Contains(alarmed, states);
        Assert.Equal(AIState.WANDERING, creature.AIState);
        Assert.False(creature.huntingCollider!.Enabled);
        // calmed by the clearing's edge, before it got into the clearing
        Assert.True(Flat(creature.Transform.Position - CampLayout.SafezoneCentre) > CampLayout.SAFEZONE_RADIUS, $"{creature.Transform.Position}");
        // the player well inside its detection is not noticed while the pause lasts
        MovePlayer(creature.Transform.Position + new Vector3(CreatureTemplates.DETECTION_RADIUS * 0.6f, 0f, 0f));
        for (var frame = 0; frame < (int)((AIAnimal.SAFEZONE_PAUSE - 0.5f) * 60f); frame++)
        {
            game.Tick();
            Assert.Equal(AIState.WANDERING, creature.AIState);
        }
    }

    private static Vector3 Ground(GameFixture game, float z)
    {
        Assert.True(game.Runtime.Navigation.SamplePosition(new Vector3(CampLayout.SafezoneCentre.X, 13f, z), out var hit, 3f, NavMeshAreas.ALL_AREAS));
        return hit.Position;
    }

    private static void MovePlayer(Vector3 position)
    {
        var player = PlayerManager.Instance!;
        player.GetComponent<CharacterController>()!.Enabled = false;
        player.Transform.Position = position;
        player.GetComponent<CharacterController>()!.Enabled = true;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
