using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>
/// A line or a block of text inside its rectangle. The text may carry &lt;color=#RRGGBB&gt; and
/// &lt;b&gt; tags (see <see cref="RichText"/>); lines break at '\n', and also between words at
/// the rectangle's width when <see cref="WrapText"/> is set.
/// </summary>
public sealed class TextField : Component
{
    private readonly List<TextRun> m_Runs = new();
    private string m_Text = "";
    private bool m_RunsStale = true;

    public string Text
    {
        get => m_Text;
        set
        {
            value ??= "";
            if (value == m_Text) return;
            m_Text = value;
            m_RunsStale = true;
        }
    }

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>A dark outline that keeps the text readable over the island.</summary>
    public bool Outline { get; set; } = true;

    public bool WrapText { get; set; }

    /// <summary>The styled runs of the text, parsed again only after the text changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (m_RunsStale)
            {
                RichText.Parse(m_Text, m_Runs);
                m_RunsStale = false;
            }
            return m_Runs;
        }
    }
}
