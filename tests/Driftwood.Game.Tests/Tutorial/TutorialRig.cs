using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.Storage;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.Tutorial;
using Driftwood.Game.UI;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Tutorial;

// The island with its tutorial, from a store prepared as a returning player would leave it: the
// cinematic seen (unless asked for), the tutorial at a given index, some buildings standing.
internal sealed class TutorialRig : IDisposable
{
    public const string INDEX_KEY = "ONBOARDING_INDEX";

    // as the island's build spots key their payments: the squared distance of the spot from the origin
    private static string SpotKey(string building) =>
        Unlockable.PPREF_PREFIX + CampLayout.Spots.Single(spot => spot.Building == building).Position.LengthSquared().ToString(CultureInfo.InvariantCulture);

    public TutorialRig(int? index = 0, bool cinematicSeen = true, string? dataFolder = null, bool creatures = false, string[]? done = null, params string[] standing)
    {
        Game = new GameFixture(dataFolder, tutorial: true);
        IslandCreatures.OnTheIsland = creatures;
        if (cinematicSeen) Store.SetInt("CINEMATIC", 1);
        if (index is { } stored) Store.SetInt(INDEX_KEY, stored);
        foreach (var key in done ?? []) Store.SetInt(key, 1);
        foreach (var building in standing)
            Store.SetInt(SpotKey(building), CampLayout.Spots.Single(spot => spot.Building == building).Cost);
        Game.BootIntoIsland();
    }

    public GameFixture Game { get; }

    public KeyValueStore Store => Game.Runtime.Store;

    public int StoredIndex => Store.GetInt(INDEX_KEY, 0);

    public static string? Shown => Onboarding.CurrentStep?.GetType().Name;

    public static string GoalLine => UIGoalPanel.Instance is { SceneObject.ActiveSelf: true } panel ? panel.m_Text!.Text : "";

    public static Onboarding Sequencer => Onboarding.Instance!;

    public static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    public void WaitFor(string step) => Game.TickUntil(() => Shown == step, maxFrames: 900);

    // a few frames: the sequencer's advance waits two frame ends and its own turn
    public void Settle() => Game.Tick(10);

    public void Gain(ResourceType type)
    {
        Inventory.GainResource(1, type);
        Settle();
    }

    // pays a build spot in full, as standing in it would, until its building stands
    public void Build(string building)
    {
        var spot = Game.Runtime.FindAll<Unlockable>().Single(s => s.Name == building);
        Inventory.GainResource(spot.Remaining, spot.CostType);
        Game.TickUntil(() =>
        {
            if (spot.IsAlive) spot.TriggerStay();
            return !spot.IsAlive || spot.Remaining <= 0;
        }, maxFrames: 900);
        Settle();
    }

    public void Dispose() => Game.Dispose();
}
