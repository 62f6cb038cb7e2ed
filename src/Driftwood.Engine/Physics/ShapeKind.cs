namespace Driftwood.Engine.Physics;

// What a collider is made of for the narrow phase; spheres are capsules with both ends together.
internal enum ShapeKind
{
    None,
    Capsule,
    Box,
    Terrain,
}
