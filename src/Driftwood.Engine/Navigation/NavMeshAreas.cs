namespace Driftwood.Engine.Navigation;

/// <summary>
/// The area table of the navigation surfaces. An area mask has bit <c>1 &lt;&lt; area</c> set for
/// each area it admits. "Not Walkable" marks ground that is there but cannot be walked (too
/// steep, under water, taken by an obstacle): no query ever returns it, whatever the mask.
/// </summary>
public static class NavMeshAreas
{
    public const int WALKABLE = 0;
    public const int NOT_WALKABLE = 1;

    /// <summary>The mask that admits every area.</summary>
    public const int ALL_AREAS = -1;

    /// <summary>The area's number, or -1 for a name the table does not hold.</summary>
    public static int GetAreaFromName(string name) => name switch
    {
        "Walkable" => WALKABLE,
        "Not Walkable" => NOT_WALKABLE,
        _ => -1,
    };

    public static int MaskOf(int area) => 1 << area;
}
