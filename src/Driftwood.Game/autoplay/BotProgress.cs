using Driftwood.Game.Resources;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// What the bot's run came to, for the run report: the goal lines it saw with their game times,
/// the buildings' levels as they rose, deaths, kills, gatherings by kind, time spent walking,
/// when the boat was repaired, where it got stuck and which prices it found no source for.
/// </summary>
public sealed class BotProgress
{
    private const int ROOM = 256;

    private readonly List<Dictionary<string, object>> m_Goals = new(ROOM);
    private readonly List<Dictionary<string, object>> m_Levels = new(ROOM);
    private readonly List<Dictionary<string, object>> m_Stuck = new(ROOM);
    private readonly List<Dictionary<string, object>> m_Blocked = new(ROOM);
    private readonly HashSet<int> m_BlockedNoted = new(ROOM);
    private readonly int[] m_Gathers = new int[Enum.GetValues<ResourceType>().Length];
    private readonly int[] m_LastLevels = [-1, -1, -1, -1];
    private string m_LastGoal = "";
    private int m_Fruit;

    public double WalkingSeconds { get; private set; }

    public double? BoatRepairedTime { get; private set; }

    public int Deaths { get; set; }

    public int ZombiesKilled { get; set; }

    public int AnimalsKilled { get; set; }

    public int StuckEvents => m_Stuck.Count;

    public void AddWalking(double seconds) => WalkingSeconds += seconds;

    public void NoteGoal(string goal, double time)
    {
        if (goal.Length == 0 || goal == m_LastGoal) return;
        m_LastGoal = goal;
        m_Goals.Add(new() { ["goal"] = goal, ["time"] = Round(time) });
    }

    public void NoteLevel(CampBuilding building, int level, double time)
    {
        if (m_LastLevels[(int)building] == level) return;
        m_LastLevels[(int)building] = level;
        m_Levels.Add(new() { ["building"] = Name(building), ["level"] = level, ["time"] = Round(time) });
        if (building == CampBuilding.Boat && level >= 1) BoatRepairedTime ??= time;
    }

    public void NoteGathered(ResourceType type, int count) => m_Gathers[(int)type] += count;

    public void NoteFruitEaten() => m_Fruit++;

    public void NoteStuck(double time, string doing, string then) =>
        m_Stuck.Add(new() { ["time"] = Round(time), ["doing"] = doing, ["then"] = then });

    /// <summary>A building whose price has no source in sight; noted once per building and resource.</summary>
    public void NoteBlocked(CampBuilding building, ResourceType resource, int level, double time)
    {
        // checked again every few seconds while blocked, so the check itself builds nothing
        if (!m_BlockedNoted.Add(((int)building * 16 + (int)resource) * 64 + level)) return;
        m_Blocked.Add(new() { ["building"] = Name(building), ["level"] = level, ["short_of"] = resource.ToString(), ["time"] = Round(time) });
    }

    public Dictionary<string, object?> Summarize()
    {
        var gathers = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<ResourceType>())
            if (m_Gathers[(int)type] > 0) gathers[type.ToString()] = m_Gathers[(int)type];
        if (m_Fruit > 0) gathers["FRUIT"] = m_Fruit;
        var fields = new Dictionary<string, object?>
        {
            ["tutorial_steps"] = m_Goals,
            ["building_levels"] = m_Levels,
            ["deaths"] = Deaths,
            ["kills"] = new Dictionary<string, int> { ["zombie"] = ZombiesKilled, ["animal"] = AnimalsKilled },
            ["gathers"] = gathers,
            ["walking_seconds"] = Round(WalkingSeconds),
            ["stuck_events"] = m_Stuck,
            ["blocked"] = m_Blocked,
        };
        if (BoatRepairedTime is { } repaired) fields["boat_repaired_time"] = Round(repaired);
        return fields;
    }

    private static string Name(CampBuilding building) => building.ToString().ToLowerInvariant();

    private static double Round(double value) => Math.Round(value, 2);
}
