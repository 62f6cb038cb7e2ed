using Driftwood.Engine.Core;
using Driftwood.Engine.Terrain;

namespace Driftwood.Game.World;

/// <summary>Marks the island's ground and carries its height field for whoever needs the terrain.</summary>
public sealed class IslandGround : Component
{
    public HeightField? HeightField { get; set; }
}
