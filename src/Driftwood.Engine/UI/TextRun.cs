using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>
/// A stretch of a text's characters drawn in one style: <see cref="Start"/> and
/// <see cref="Length"/> index the original text, tags left out. A null colour is the field's own.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold)
{
    public int End => Start + Length;

    public ReadOnlySpan<char> Of(string text) => text.AsSpan(Start, Length);
}
