using Driftwood.Engine.Core;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.World;

/// <summary>Everything the game brings to the engine: its scenes and its resources.</summary>
public static class GameBuild
{
    public const int StartSceneIndex = StartScene.BuildIndex;

    public static void RegisterContent(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene.Definition);
        runtime.Scenes.Register(GameScene.Definition);
    }

    /// <summary>The game's own fields of the run report; only those that exist in this build.</summary>
    public static IReadOnlyDictionary<string, object?> Summarize(Runtime runtime)
    {
        var summary = new Dictionary<string, object?>();
        var player = PlayerManager.Instance;
        if (player is { IsAlive: true })
        {
            var position = player.Transform.Position;
            summary["player_position"] = new[] { Round(position.X), Round(position.Y), Round(position.Z) };
            summary["player_phase"] = player.gamePhase.ToString();
            summary["stats"] = new Dictionary<string, float>
            {
                ["energy"] = Round(player.Energy),
                ["health"] = Round(player.Health),
                ["food"] = Round(player.Food),
            };
        }
        var inventory = Singleton<InventoryManager>.instance;
        if (inventory is not null)
            summary["inventory"] = Enum.GetValues<ResourceType>().ToDictionary(type => type.ToString(), inventory.GetResourceAmmount);
        return summary;
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
