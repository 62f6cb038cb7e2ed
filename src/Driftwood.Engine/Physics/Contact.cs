using System.Numerics;

namespace Driftwood.Engine.Physics;

// How far a capsule is from a shape (negative: how deep it is inside), the unit direction that
// moves it out (from the shape toward the capsule), the point of the shape it meets and the
// normal of the surface there. At an edge the two normals differ: the edge of a box's top is
// touched from the side, but the surface there is the top, which can be stood on.
internal readonly record struct Contact(float Gap, Vector3 Normal, Vector3 Surface, Vector3 Point)
{
    public static readonly Contact Far = new(float.PositiveInfinity, Vector3.UnitY, Vector3.UnitY, Vector3.Zero);
}
