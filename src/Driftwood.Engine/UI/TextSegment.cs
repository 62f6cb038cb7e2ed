using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>Characters of one line in one style, <see cref="X"/> pixels from the line's start.</summary>
public readonly record struct TextSegment(int Start, int Length, Color? Color, bool Bold, float X, float Width)
{
    public int End => Start + Length;
}
