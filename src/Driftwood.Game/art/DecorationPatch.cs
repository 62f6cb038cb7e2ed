using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Art;

/// <summary>The copies of one decoration model within one square of the island, drawn in one call.</summary>
public sealed record DecorationPatch(Mesh Mesh, Matrix4x4[] Instances);
