using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftwood.Engine.Core;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;

namespace Driftwood.Benchmarks;

/// <summary>
/// One frame of the game scene, headless, with the island's twelve creatures busy: the player
/// walks a ring in the island's middle, and every few seconds the creatures that have calmed
/// down are put near her again, so that zombies chase her, deer flee in hops and boars dash
/// off, their paths re-planned as their states change.
/// </summary>
[MemoryDiagnoser]
public class CreatureFrameBenchmark
{
    private const int CREATURES = 12;
    private const int WARM_UP_FRAMES = 1800;
    private const int ALARM_EVERY_FRAMES = 600;

    // slower than a running zombie, so that a chase goes on
    private const float RING_RADIUS = 8f;
    private const float RING_TURN_RATE = 0.2f;
    private static readonly Vector3 s_RingCentre = new(65f, 13f, 62f);

    private Runtime m_Runtime = null!;
    private string m_Folder = null!;
    private PlayerManager m_Player = null!;
    private AIAnimal[] m_Creatures = null!;
    private int m_Frame;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = GameSceneBoot.NewFolder();
        m_Runtime = GameSceneBoot.Start(m_Folder);
        m_Player = PlayerManager.Instance ?? throw new InvalidOperationException("No player in the game scene.");
        m_Creatures = m_Runtime.FindAll<AIAnimal>().ToArray();
        if (m_Creatures.Length != CREATURES) throw new InvalidOperationException($"{m_Creatures.Length} creatures on the island, not {CREATURES}.");
        var seen = new HashSet<AIState>();
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            Frame();
            foreach (var creature in m_Creatures) seen.Add(creature.AIState);
        }
        // a benchmark of an idle island measures nothing: fail the run instead
        foreach (var state in new[] { AIState.WANDERING, AIState.FLEEING, AIState.FIGHTING })
            if (!seen.Contains(state)) throw new InvalidOperationException($"No creature was {state} while warming up.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        // the fights would end her: she stays fed and whole, as a player who eats and heals would
        var stats = m_Player.playerStats!;
        if (stats.Food < PlayerStats.MAX_FOOD * 0.5f) stats.Food = PlayerStats.MAX_FOOD;
        if (stats.Health < PlayerStats.MAX_HEALTH * 0.5f) stats.Health = PlayerStats.MAX_HEALTH;
        var angle = m_Frame * GameSceneBoot.FRAME * RING_TURN_RATE;
        m_Player.Transform.Position = s_RingCentre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * RING_RADIUS;
        if (m_Frame % ALARM_EVERY_FRAMES == 0) AlarmTheCalmOnes();
        m_Frame++;
        m_Runtime.Tick(GameSceneBoot.FRAME);
    }

    // each calm creature a few metres off her, at a place of its own in the ring around her
    private void AlarmTheCalmOnes()
    {
        var player = m_Player.Transform.Position;
        for (var i = 0; i < m_Creatures.Length; i++)
        {
            var creature = m_Creatures[i];
            if (!creature.IsAlive || creature.AIState != AIState.WANDERING || creature.Agent is not { } agent) continue;
            var bearing = MathF.Tau * i / m_Creatures.Length;
            agent.Warp(player + new Vector3(MathF.Cos(bearing), 0f, MathF.Sin(bearing)) * 4f);
        }
    }
}
