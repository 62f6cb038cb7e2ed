using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.RenderBaseline;

public sealed record BaselinePart(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld);
