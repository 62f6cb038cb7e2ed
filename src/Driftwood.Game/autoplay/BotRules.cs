using Driftwood.Game.Camp;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// The decisions that do not depend on where things stand: what the camp needs next, what a price
/// is short of, and when the player's bars call for food, sleep or a medkit.
/// </summary>
public static class BotRules
{
    public const float EAT_BELOW = 40f;
    public const float TOP_UP_FOOD_BELOW = 70f;
    public const float HUNT_FOOD_BELOW = 80f;
    public const float SLEEP_BELOW = 9f;
    public const float MEDKIT_BELOW = 50f;
    public const float FLEE_BELOW = 50f;
    public const float FETCH_MEDKIT_BELOW = 60f;

    /// <summary>A project's level that stands for "the building's last level".</summary>
    public const int MAX = int.MaxValue;

    /// <summary>
    /// The camp in the order the bot raises it: each building first to the level that opens the
    /// next one, then all of them to their maximum, then the boat.
    /// </summary>
    public static readonly CampProject[] Plan =
    [
        new(CampBuilding.Bonfire, 0),
        new(CampBuilding.Bonfire, 1),
        new(CampBuilding.Tent, 0),
        new(CampBuilding.Tent, 1),
        new(CampBuilding.Workbench, 0),
        new(CampBuilding.Workbench, 1),
        new(CampBuilding.Bonfire, MAX),
        new(CampBuilding.Tent, MAX),
        new(CampBuilding.Workbench, MAX),
        new(CampBuilding.Boat, MAX),
    ];

    /// <summary>Whether a building at <paramref name="level"/> (-1 while it does not stand) has reached the project's level.</summary>
    public static bool IsDone(CampProject project, int level, int maxLevel) =>
        level >= (project.Level == MAX ? maxLevel : project.Level);

    /// <summary>
    /// The first project of the plan not done yet whose building is not blocked, or -1. The boat
    /// waits for the other three at their maximum, so a blocked building blocks the boat too.
    /// </summary>
    public static int FirstOpen(ReadOnlySpan<int> levels, ReadOnlySpan<int> maxLevels, ReadOnlySpan<bool> blocked)
    {
        for (var i = 0; i < Plan.Length; i++)
        {
            var building = (int)Plan[i].Building;
            if (IsDone(Plan[i], levels[building], maxLevels[building])) continue;
            if (Plan[i].Building == CampBuilding.Boat && !CampComplete(levels, maxLevels)) return -1;
            if (!blocked[building]) return i;
        }
        return -1;
    }

    /// <summary>The first line of a price that the counts (by resource type) do not cover, or null when it is affordable.</summary>
    public static ResourceType? ShortOf(IReadOnlyList<ResourceCost> price, ReadOnlySpan<int> counts)
    {
        for (var i = 0; i < price.Count; i++)
            if (counts[(int)price[i].Type] < price[i].Amount) return price[i].Type;
        return null;
    }

    public static bool WantsToEat(float food) => food <= EAT_BELOW;

    /// <summary>Sleeping needs a tent; below the mark fewer than three gatherings are left.</summary>
    public static bool WantsToSleep(float energy, bool tentStands) => tentStands && energy < SLEEP_BELOW;

    /// <summary>A medkit heals fully, so one is used as soon as health is too low to hunt or fight.</summary>
    public static bool WantsMedkit(float health, int medkits) => medkits > 0 && health <= MEDKIT_BELOW;

    /// <summary>Health comes back only from meals and medkits, so a hurt player without one fetches one.</summary>
    public static bool WantsToFetchMedkit(float health, int medkits) => medkits == 0 && health <= FETCH_MEDKIT_BELOW;

    /// <summary>A zombie close by: stand and let the automatic fight strike while healthy, run while hurt.</summary>
    public static BotIntent? FacingZombie(float distance, float health, bool fightWorks)
    {
        if (distance > AutoplayBot.DANGER_DISTANCE) return null;
        if (health <= FLEE_BELOW || !fightWorks) return BotIntent.Flee;
        return distance <= AutoplayBot.FIGHT_DISTANCE ? BotIntent.Fight : null;
    }

    private static bool CampComplete(ReadOnlySpan<int> levels, ReadOnlySpan<int> maxLevels)
    {
        for (var b = 0; b < (int)CampBuilding.Boat; b++)
            if (levels[b] < maxLevels[b]) return false;
        return true;
    }
}
