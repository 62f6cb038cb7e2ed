using Driftwood.Engine.Core;
using Driftwood.Game.Ads;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.Tutorial;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.World;

/// <summary>Everything the game brings to the engine: its scenes and its resources.</summary>
public static class GameBuild
{
    public const int START_SCENE_INDEX = StartScene.BUILD_INDEX;

    public static void RegisterContent(Runtime runtime)
    {
        runtime.Scenes.Register(StartScene.Definition);
        runtime.Scenes.Register(GameScene.Definition);
        GameInterface.RegisterPictures(runtime.Resources);
        StackableTemplates.Register(runtime.Resources);
        BuildingTemplates.Register(runtime.Resources);
        CreatureTemplates.Register(runtime.Resources);
        TutorialLayout.Register(runtime.Resources);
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
        summary["gathering_points"] = CountGatheringPoints(runtime);
        summary["build_spots"] = runtime.FindAll<Unlockable>(includeInactive: true)
            .Select(spot => new Dictionary<string, object> { ["building"] = spot.Name, ["paid"] = spot.Paid, ["remaining"] = spot.Remaining })
            .ToArray();
        SummarizeCamp(summary);
        SummarizeCreatures(runtime, summary);
        SummarizeAds(summary);
        SummarizeTutorial(summary);
        return summary;
    }

    // how far the tutorial has come and what it shows now, as a program reading the game needs it
    private static void SummarizeTutorial(Dictionary<string, object?> summary)
    {
        if (Onboarding.Instance is not { IsAlive: true } tutorial) return;
        var step = Onboarding.CurrentStep;
        summary["tutorial_index"] = tutorial.TutorialIndex;
        summary["tutorial_finished"] = tutorial.IsFinished;
        summary["tutorial_step"] = step?.GetType().Name;
        summary["tutorial_goal"] = step?.ShownGoal;
        summary["tutorial_target"] = Onboarding.CurrentTarget is { } target ? new[] { Round(target.X), Round(target.Y), Round(target.Z) } : null;
        summary["tutorial_side_chain"] = tutorial.SideChainActive;
        summary["ending_reached"] = EscapeSequence.Instance is { Reached: true };
    }

    // levels of the buildings that stand, the meat on the fire and the weapon in the hand
    private static void SummarizeCamp(Dictionary<string, object?> summary)
    {
        var buildings = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (Bonfire.Instance is { } bonfire) buildings["bonfire"] = bonfire.Level;
        if (Tent.Instance is { } tent) buildings["tent"] = tent.Level;
        if (Workbench.Instance is { } workbench) buildings["workbench"] = workbench.Level;
        if (Boat.Instance is { } boat) buildings["boat"] = boat.Level;
        summary["buildings"] = buildings;
        if (Bonfire.Instance is { } fire)
        {
            summary["bonfire_raw_meat"] = fire.RawMeat;
            summary["bonfire_cooked_meat"] = fire.CookedMeat;
        }
        if (PlayerWeapon.Instance is { IsAlive: true } weapon) summary["weapon_level"] = weapon.Level;
    }

    // live creatures by kind and by state, the lifetime kills and this run's deaths
    private static void SummarizeCreatures(Runtime runtime, Dictionary<string, object?> summary)
    {
        var kinds = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var states = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var creature in runtime.FindAll<AIAnimal>())
        {
            var kind = creature.Name;
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            var state = creature.AIState.ToString();
            states[state] = states.GetValueOrDefault(state) + 1;
        }
        summary["creatures"] = kinds;
        summary["creature_states"] = states;
        summary["zombies_killed"] = runtime.Store.GetInt(ZombiesManager.ZOMBIES_KILLED_KEY, 0);
        if (PlayerManager.Instance is { IsAlive: true } player) summary["player_deaths"] = player.Deaths;
    }

    // the ad layer's state and its work; the last interstitial's game time once one has shown
    private static void SummarizeAds(Dictionary<string, object?> summary)
    {
        if (Singleton<AdsManager>.instance is { } ads)
        {
            summary["ads_ready"] = ads.isReady;
            summary["interstitials_shown"] = ads.InterstitialsShown;
            if (ads.InterstitialsShown > 0) summary["last_interstitial_time"] = Round(ads.LastInterstitialDisplayed);
        }
        if (OutsideServices.Ads is not LocalAdMediation layer) return;
        summary["ads_mode"] = layer.Mode;
        summary["banner_shown"] = layer.IsBannerShown;
        summary["ad_load_failures"] = layer.LoadFailures;
        summary["interstitial_load_requests"] = layer.InterstitialLoadRequests;
        summary["banner_load_requests"] = layer.BannerLoadRequests;
    }

    // live points by what they give: a resource's name, or the food type of a food point
    private static SortedDictionary<string, int> CountGatheringPoints(Runtime runtime)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var point in runtime.FindAll<AbstractGatherTrigger>())
        {
            var kind = KindOf(point);
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }
        return counts;
    }

    private static string KindOf(AbstractGatherTrigger point) => point switch
    {
        BranchTrigger => nameof(ResourceType.BRANCH),
        RockTrigger => nameof(ResourceType.STONE),
        TissueTrigger => nameof(ResourceType.TISSUE),
        RopeTrigger => nameof(ResourceType.ROPE),
        MedkitTrigger => nameof(ResourceType.MEDKIT),
        FoodTrigger food => food.m_FoodType.ToString(),
        _ => point.GetType().Name,
    };

    private static float Round(float value) => MathF.Round(value, 3);
}
