using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Driftwood.Engine.UI;
using Driftwood.Text.Bidi;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Driftwood.Text;

// Shapes text with the chains' faces: a line is cut into items of one embedding level, one
// style, one face and one script, each shaped in the language and the direction of its level,
// and the items are then placed in the order the bidirectional algorithm shows them.
public sealed class TextShaper : IDisposable
{
    private readonly Buffer m_Buffer = new();
    private readonly Language m_Language;
    private readonly List<Item> m_Items = [];
    private readonly List<int> m_Codepoints = [];
    private readonly List<int> m_CharIndex = [];
    private readonly List<int> m_SegmentOf = [];

    public TextShaper(FontChain regular, FontChain? bold, CultureInfo language)
    {
        Regular = regular;
        Bold = bold;
        m_Language = new Language(language.Name.Length == 0 ? "en" : language.Name);
    }

    public FontChain Regular { get; }

    public FontChain? Bold { get; }

    private readonly record struct Item(int Segment, int Start, int Length, FontFace Face, Script Script, int Level);

    public FontChain ChainFor(bool bold) => bold && Bold is { } chain ? chain : Regular;

    // The advance of a piece of a line, shaped in the direction of its script.
    public float Measure(ReadOnlySpan<char> text, bool bold, float size)
    {
        var chain = ChainFor(bold);
        var width = 0f;
        var at = 0;
        FontFace? face = null;
        while (at < text.Length)
        {
            var start = at;
            var script = Script.Common;
            face = NextItem(text, chain, ref at, face, ref script);
            width += ShapeItem(text, start, at - start, face, script, ScriptLevel(script), size, null, 0f, null, false);
        }
        return width;
    }

    // Shapes one line of a laid-out text into `into`, left to right as shown. The line's direction
    // is that of its first strong letter, or `fallbackLevel`'s without one.
    public PlacedLine ShapeLine(string text, ReadOnlySpan<TextSegment> segments, int fallbackLevel, float size, List<PlacedGlyph> into)
    {
        var first = into.Count;
        var levels = LineLevels(text, segments, fallbackLevel, out var paragraphLevel);
        BuildItems(text, segments, levels);
        var order = VisualItemOrder();
        var x = 0f;
        foreach (var index in order)
        {
            var item = m_Items[index];
            var segment = segments[item.Segment];
            var span = text.AsSpan(segment.Start, segment.Length);
            x += ShapeItem(span, item.Start - segment.Start, item.Length, item.Face, item.Script, item.Level, size, into, x, segment.Color, segment.Bold);
        }
        return new PlacedLine(first, into.Count - first, x, (paragraphLevel & 1) == 1);
    }

    public void Dispose() => m_Buffer.Dispose();

    // The level of every character of the line, from the algorithm run over the line's text.
    private sbyte[] LineLevels(string text, ReadOnlySpan<TextSegment> segments, int fallbackLevel, out int paragraphLevel)
    {
        m_Codepoints.Clear();
        m_CharIndex.Clear();
        m_SegmentOf.Clear();
        for (var s = 0; s < segments.Length; s++)
        {
            var at = segments[s].Start;
            while (at < segments[s].End)
            {
                Rune.DecodeFromUtf16(text.AsSpan(at, segments[s].End - at), out var rune, out var length);
                m_Codepoints.Add(rune.Value);
                m_CharIndex.Add(at);
                m_SegmentOf.Add(s);
                at += length;
            }
        }
        var paragraph = new BidiParagraph(CollectionsMarshal.AsSpan(m_Codepoints), BidiParagraph.AUTO, fallbackLevel);
        paragraphLevel = paragraph.Level;
        return paragraph.LineLevels(0, m_Codepoints.Count);
    }

    private void BuildItems(string text, ReadOnlySpan<TextSegment> segments, sbyte[] levels)
    {
        m_Items.Clear();
        FontFace? face = null;
        var level = 0;
        for (var i = 0; i < m_Codepoints.Count; i++)
        {
            // a removed control keeps the level of what it stands in
            if (levels[i] != BidiParagraph.REMOVED) level = levels[i];
            var segment = m_SegmentOf[i];
            var chain = ChainFor(segments[segment].Bold);
            var codepoint = m_Codepoints[i];
            face = chain.FaceFor(codepoint, face);
            var script = UnicodeFunctions.Default.GetScript(codepoint);
            var length = char.IsSurrogatePair(text, m_CharIndex[i]) ? 2 : 1;
            if (m_Items.Count > 0 && m_Items[^1] is var last && last.Segment == segment && last.Level == level && last.Face == face
                && Compatible(last.Script, script) && last.Start + last.Length == m_CharIndex[i])
            {
                m_Items[^1] = last with { Length = last.Length + length, Script = IsNeutralScript(last.Script) ? script : last.Script };
                continue;
            }
            m_Items.Add(new Item(segment, m_CharIndex[i], length, face, script, level));
        }
    }

    // The items' order as shown: every stretch at a level or above is reversed, highest first.
    private int[] VisualItemOrder()
    {
        var order = new int[m_Items.Count];
        var levels = new sbyte[m_Items.Count];
        for (var i = 0; i < order.Length; i++) levels[i] = (sbyte)m_Items[i].Level;
        return BidiParagraph.VisualOrder(levels);
    }

    private static FontFace NextItem(ReadOnlySpan<char> text, FontChain chain, ref int at, FontFace? face, ref Script script)
    {
        FontFace? itemFace = null;
        while (at < text.Length)
        {
            Rune.DecodeFromUtf16(text[at..], out var rune, out var length);
            var next = chain.FaceFor(rune.Value, itemFace ?? face);
            var nextScript = UnicodeFunctions.Default.GetScript(rune.Value);
            if (itemFace is not null && (next != itemFace || !Compatible(script, nextScript))) break;
            itemFace = next;
            if (IsNeutralScript(script)) script = nextScript;
            at += length;
        }
        return itemFace ?? chain.Primary;
    }

    private float ShapeItem(ReadOnlySpan<char> context, int start, int length, FontFace face, Script script, int level, float size,
        List<PlacedGlyph>? into, float x, Engine.Rendering.Color? color, bool bold)
    {
        m_Buffer.ClearContents();
        m_Buffer.AddUtf16(context, start, length);
        m_Buffer.Direction = (level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        m_Buffer.Script = IsNeutralScript(script) ? Script.Latin : script;
        m_Buffer.Language = m_Language;
        face.Shape(m_Buffer);
        var scale = size * Regular.EmPerHeight / face.UnitsPerEm;
        var infos = m_Buffer.GetGlyphInfoSpan();
        var positions = m_Buffer.GetGlyphPositionSpan();
        var advance = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            var glyphAdvance = positions[i].XAdvance * scale;
            into?.Add(new PlacedGlyph(face, infos[i].Codepoint, x + advance + positions[i].XOffset * scale,
                -positions[i].YOffset * scale, glyphAdvance, color, bold));
            advance += glyphAdvance;
        }
        return advance;
    }

    private static int ScriptLevel(Script script) => script.HorizontalDirection == Direction.RightToLeft ? 1 : 0;

    private static bool IsNeutralScript(Script script) => script == Script.Common || script == Script.Inherited || script == Script.Unknown;

    private static bool Compatible(Script current, Script next) => IsNeutralScript(current) || IsNeutralScript(next) || current == next;
}
