using System.Globalization;
using BenchmarkDotNet.Attributes;
using Driftwood.Engine.UI;
using Driftwood.Text;

namespace Driftwood.Benchmarks;

// Shaping one interface label, as a text change costs it: line layout, bidirectional levels and
// shaping of every item, with the system's faces for the language.
[MemoryDiagnoser]
public class ShapingBenchmark
{
    private const float SIZE = 48f;

    private readonly TextLayout m_Layout = new();
    private readonly List<PlacedGlyph> m_Glyphs = [];
    private FontChain m_Chain = null!;
    private TextShaper m_Shaper = null!;
    private FontMeasurer m_Measurer = null!;
    private List<TextRun> m_Runs = null!;

    [Params("en", "ar", "th", "ja")]
    public string Language { get; set; } = "en";

    private string Text => Language switch
    {
        "ar" => "\u0627\u0633\u062A\u0639\u0627\u062F\u0629 \u0627\u0644\u0634\u0631\u0627\u0621 2",
        "th" => "\u0E01\u0E39\u0E49\u0E04\u0E37\u0E19\u0E01\u0E32\u0E23\u0E0B\u0E37\u0E49\u0E2D",
        "ja" => "\u8CFC\u5165\u3092\u5FA9\u5143",
        _ => "Restore Purchase",
    };

    [GlobalSetup]
    public void Setup()
    {
        var culture = CultureInfo.GetCultureInfo(Language);
        m_Chain = FontChain.Open(FontLocator.FindChain(culture, bold: false)) ?? throw new InvalidOperationException("no font");
        m_Shaper = new TextShaper(m_Chain, null, culture);
        m_Measurer = new FontMeasurer(m_Shaper);
        m_Runs = RichText.Parse(Text);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Shaper.Dispose();
        m_Chain.Dispose();
    }

    [Benchmark]
    public int ShapeLabel()
    {
        m_Glyphs.Clear();
        m_Layout.Build(Text, m_Runs, false, m_Measurer, SIZE, float.PositiveInfinity);
        foreach (ref readonly var line in m_Layout.Lines) m_Shaper.ShapeLine(Text, m_Layout.SegmentsOf(line), 0, SIZE, m_Glyphs);
        return m_Glyphs.Count;
    }
}
