namespace Driftwood.Engine.Navigation;

// A solid collider as the build sees it: its outline seen from above (a convex polygon, a segment
// or a point, stored in the sources' shared point list), rounded by Radius, and the heights it
// spans. MinX..MaxZ bound the rounded outline.
internal readonly record struct CarvingShape(
    int FirstPoint, int PointCount, float Radius, float MinY, float MaxY, float MinX, float MinZ, float MaxX, float MaxZ);
