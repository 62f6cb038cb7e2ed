namespace Driftwood.Text.Bidi;

// One isolating run sequence of a paragraph: its weak types, paired brackets and neutrals are
// resolved in terms of its own start and end types, then its implicit levels.
internal sealed class RunSequence
{
    private const int MAX_BRACKET_PAIRS = 63;

    private readonly BidiParagraph m_Paragraph;
    private readonly int[] m_Indices;
    private readonly BidiClass[] m_Types;
    private readonly int m_Level;
    private readonly BidiClass m_Start;
    private readonly BidiClass m_End;

    public RunSequence(BidiParagraph paragraph, List<int> indices)
    {
        m_Paragraph = paragraph;
        m_Indices = [.. indices];
        m_Types = new BidiClass[m_Indices.Length];
        for (var i = 0; i < m_Indices.Length; i++) m_Types[i] = paragraph.Types[m_Indices[i]];
        m_Level = paragraph.LevelArray[m_Indices[0]];
        var before = Neighbour(m_Indices[0], -1);
        var last = m_Indices[^1];
        var after = BidiParagraph.IsIsolateInitiator(paragraph.Original[last]) ? paragraph.Level : Neighbour(last, +1);
        m_Start = DirectionOf(Math.Max(m_Level, before));
        m_End = DirectionOf(Math.Max(paragraph.LevelArray[last], after));
    }

    public void Resolve()
    {
        ResolveWeak();
        ResolveBrackets();
        ResolveNeutrals();
        ResolveImplicit();
    }

    // The level of the nearest character that stays, before or after, or the paragraph's level.
    private int Neighbour(int index, int step)
    {
        var original = m_Paragraph.Original;
        for (var i = index + step; i >= 0 && i < original.Length; i += step)
            if (!BidiParagraph.IsRemoved(original[i])) return m_Paragraph.LevelArray[i];
        return m_Paragraph.Level;
    }

    private static BidiClass DirectionOf(int level) => (level & 1) == 1 ? BidiClass.R : BidiClass.L;

    private void ResolveWeak()
    {
        var t = m_Types;
        // W1
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] != BidiClass.NSM) continue;
            if (i == 0) t[i] = m_Start;
            else t[i] = BidiParagraph.IsIsolateInitiator(t[i - 1]) || t[i - 1] == BidiClass.PDI ? BidiClass.ON : t[i - 1];
        }
        // W2, W3
        var strong = m_Start;
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL) strong = t[i];
            if (t[i] == BidiClass.EN && strong == BidiClass.AL) t[i] = BidiClass.AN;
        }
        for (var i = 0; i < t.Length; i++) if (t[i] == BidiClass.AL) t[i] = BidiClass.R;
        // W4
        for (var i = 1; i < t.Length - 1; i++)
        {
            if (t[i] == BidiClass.ES && t[i - 1] == BidiClass.EN && t[i + 1] == BidiClass.EN) t[i] = BidiClass.EN;
            else if (t[i] == BidiClass.CS && t[i - 1] is BidiClass.EN or BidiClass.AN && t[i + 1] == t[i - 1]) t[i] = t[i - 1];
        }
        // W5
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] != BidiClass.ET) continue;
            var end = i;
            while (end < t.Length && t[end] == BidiClass.ET) end++;
            if ((i > 0 && t[i - 1] == BidiClass.EN) || (end < t.Length && t[end] == BidiClass.EN))
                for (var j = i; j < end; j++) t[j] = BidiClass.EN;
            i = end - 1;
        }
        // W6
        for (var i = 0; i < t.Length; i++) if (t[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS) t[i] = BidiClass.ON;
        // W7
        strong = m_Start;
        for (var i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R) strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.L) t[i] = BidiClass.L;
        }
    }

    // N0: a pair of brackets takes the direction of what it holds, or of what comes before it.
    private void ResolveBrackets()
    {
        var embedding = DirectionOf(m_Level);
        foreach (var (open, close) in BracketPairs())
        {
            var inside = StrongBetween(open, close, embedding);
            if (inside == BidiClass.ON) continue;
            var direction = inside == embedding ? embedding : StrongBefore(open) == inside ? inside : embedding;
            SetBracket(open, direction);
            SetBracket(close, direction);
        }
    }

    private void SetBracket(int at, BidiClass direction)
    {
        m_Types[at] = direction;
        var original = m_Paragraph.Original;
        for (var i = at + 1; i < m_Types.Length && original[m_Indices[i]] == BidiClass.NSM; i++) m_Types[i] = direction;
    }

    // The embedding direction if a strong type of it lies between, else the other one if found, else ON.
    private BidiClass StrongBetween(int open, int close, BidiClass embedding)
    {
        var found = BidiClass.ON;
        for (var i = open + 1; i < close; i++)
        {
            var strong = StrongOf(m_Types[i]);
            if (strong == embedding) return embedding;
            if (strong != BidiClass.ON) found = strong;
        }
        return found;
    }

    private BidiClass StrongBefore(int open)
    {
        for (var i = open - 1; i >= 0; i--)
            if (StrongOf(m_Types[i]) is var strong and not BidiClass.ON) return strong;
        return m_Start;
    }

    private static BidiClass StrongOf(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    private List<(int Open, int Close)> BracketPairs()
    {
        var pairs = new List<(int, int)>();
        var open = new List<(int Closing, int At)>();
        var codepoints = m_Paragraph.Codepoints;
        for (var i = 0; i < m_Types.Length; i++)
        {
            if (m_Types[i] != BidiClass.ON) continue;
            var codepoint = codepoints[m_Indices[i]];
            var closing = BidiCharacters.ClosingOf(codepoint);
            if (closing >= 0)
            {
                if (open.Count == MAX_BRACKET_PAIRS) break;
                open.Add((closing, i));
                continue;
            }
            var canonical = BidiCharacters.Canonical(codepoint);
            for (var j = open.Count - 1; j >= 0; j--)
            {
                if (open[j].Closing != canonical) continue;
                pairs.Add((open[j].At, i));
                open.RemoveRange(j, open.Count - j);
                break;
            }
        }
        pairs.Sort();
        return pairs;
    }

    // N1, N2: neutrals between two strong types of one direction take it, the others the embedding's.
    private void ResolveNeutrals()
    {
        var t = m_Types;
        var embedding = DirectionOf(m_Level);
        for (var i = 0; i < t.Length; i++)
        {
            if (!IsNeutral(t[i])) continue;
            var end = i;
            while (end < t.Length && IsNeutral(t[end])) end++;
            var before = i == 0 ? m_Start : StrongOf(t[i - 1]);
            var after = end == t.Length ? m_End : StrongOf(t[end]);
            var direction = before == after ? before : embedding;
            for (var j = i; j < end; j++) t[j] = direction;
            i = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass type) =>
        type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON
            or BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;

    private void ResolveImplicit()
    {
        var levels = m_Paragraph.LevelArray;
        for (var i = 0; i < m_Types.Length; i++)
        {
            var at = m_Indices[i];
            var level = levels[at];
            var type = m_Types[i];
            if ((level & 1) == 0)
            {
                if (type == BidiClass.R) level += 1;
                else if (type is BidiClass.AN or BidiClass.EN) level += 2;
            }
            else if (type is BidiClass.L or BidiClass.EN or BidiClass.AN)
            {
                level += 1;
            }
            levels[at] = level;
        }
    }
}
