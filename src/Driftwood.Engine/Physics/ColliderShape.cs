using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Physics;

// A collider's shape in world space, as the narrow phase and the character controller use it.
internal readonly struct ColliderShape
{
    private ColliderShape(ShapeKind kind, Capsule capsule, OrientedBox box, HeightField? ground)
    {
        Kind = kind;
        Capsule = capsule;
        Box = box;
        Ground = ground;
    }

    public ShapeKind Kind { get; }
    public Capsule Capsule { get; }
    public OrientedBox Box { get; }
    public HeightField? Ground { get; }

    public static ColliderShape Of(Capsule capsule) => new(ShapeKind.Capsule, capsule, default, null);

    public static ColliderShape Of(OrientedBox box) => new(ShapeKind.Box, default, box, null);

    public static ColliderShape Of(HeightField? ground) =>
        ground is null ? default : new ColliderShape(ShapeKind.Terrain, default, default, ground);
}
