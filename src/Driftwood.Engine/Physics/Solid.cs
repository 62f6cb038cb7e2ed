namespace Driftwood.Engine.Physics;

// A solid a character controller meets: its shape, and whether it is scenery (static) that she
// may be steered around rather than another moving body.
internal readonly record struct Solid(ColliderShape Shape, bool IsStatic);
