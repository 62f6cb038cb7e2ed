/*
 * Indexes per-building arrays; spots are found by these names.
 */
namespace Driftwood.Game.Autoplay;

public enum CampBuilding
{
    Bonfire,
    Tent,
    Workbench,
    /// <summary>
    /// Must stay last: its value bounds the others.
    /// </summary>
    Boat,
}
