using System.Numerics;

namespace Driftwood.Engine.UI;

/// <summary>A rectangle in canvas units, y down from the top-left corner.</summary>
public readonly record struct UIRectangle(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;

    public UIRectangle Scaled(float scale) => new(Position * scale, Size * scale);
}
