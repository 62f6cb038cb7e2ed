using System.Globalization;
using BenchmarkDotNet.Attributes;
using Driftwood.Engine.Core;
using Driftwood.Engine.Storage;
using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Benchmarks;

/// <summary>
/// One frame of the game scene, headless, with the whole camp standing at its last levels, meat
/// cooking on the bonfire and the player's carried pile full.
/// </summary>
[MemoryDiagnoser]
public class CampFrameBenchmark
{
    // enough raw meat that the fire never runs out, however long the run
    private const int RAW_MEAT = 1_000_000;

    // past every building's last level: each clamps it to its own and writes that back
    private const int TOP_LEVEL = 99;

    private const int WARM_UP_FRAMES = 600;

    private Runtime m_Runtime = null!;
    private string m_Folder = null!;
    private PlayerStats m_Stats = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = GameSceneBoot.NewFolder();
        m_Runtime = GameSceneBoot.Start(m_Folder, StandTheCamp);
        var player = PlayerManager.Instance ?? throw new InvalidOperationException("No player in the game scene.");
        m_Stats = player.playerStats!;
        player.playerTrigger!.Carry(ResourceType.STONE, PlayerTrigger.MAX_CARRIED_PIECES, player.Transform.Position);
        for (var i = 0; i < WARM_UP_FRAMES; i++) Frame();
        CheckTheScene(player);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        // a run lasts hours of game time: the player eats before she starves, as a player would
        if (m_Stats.Food < PlayerStats.MAX_FOOD * 0.5f) m_Stats.Food = PlayerStats.MAX_FOOD;
        m_Runtime.Tick(GameSceneBoot.FRAME);
    }

    // what a save holds once every build spot is paid and every building upgraded to the end
    private static void StandTheCamp(KeyValueStore store)
    {
        foreach (var spot in CampLayout.Spots)
        {
            var key = Unlockable.PPREF_PREFIX + spot.Position.LengthSquared().ToString(CultureInfo.InvariantCulture);
            store.SetInt(key, spot.Cost);
        }
        foreach (var level in new[] { "Bonfire_Level", "Tent_Level", "Workbench_Level" }) store.SetInt(level, TOP_LEVEL);
        store.SetInt(Bonfire.RAW_MEAT_PPREF, RAW_MEAT);
        // a player this far has seen the opening and is through the tutorial
        store.SetInt("CINEMATIC", 1);
        store.SetInt("ONBOARDING_INDEX", TutorialLayout.MainSteps.Count);
        store.Flush();
    }

    // a benchmark of the wrong scene measures nothing: fail the run instead
    private static void CheckTheScene(PlayerManager player)
    {
        if (Bonfire.Instance is not { IsCooking: true } bonfire || !bonfire.IsMaxLevel())
            throw new InvalidOperationException("The bonfire does not stand at its last level with meat cooking.");
        if (Tent.Instance is not { } tent || !tent.IsMaxLevel() || Workbench.Instance is not { } workbench || !workbench.IsMaxLevel())
            throw new InvalidOperationException("The tent and the workbench do not stand at their last levels.");
        var carried = player.GetComponent<StackableHolder>()?.currentStackables.Count ?? 0;
        if (carried != PlayerTrigger.MAX_CARRIED_PIECES)
            throw new InvalidOperationException($"The player carries {carried} pieces, not {PlayerTrigger.MAX_CARRIED_PIECES}.");
        if (!player.IsAlive) throw new InvalidOperationException("The player is dead.");
    }
}
