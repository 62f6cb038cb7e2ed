namespace Driftwood.Engine.UI;

/// <summary>How wide characters are drawn; the host answers from its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance of the characters at glyph height <paramref name="size"/>; widths add up along a line.</summary>
    float Measure(ReadOnlySpan<char> text, bool bold, float size);
}
