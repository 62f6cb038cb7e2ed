namespace Driftwood.Text.Bidi;

// The Unicode bidirectional algorithm for one paragraph: the embedding level of every character
// (explicit embeddings and isolates, then weak, bracket and neutral types, then implicit levels),
// and for one line of it the order the characters are shown in. A character that the algorithm
// removes (embedding controls, boundary neutrals) gets level REMOVED and no place in the order.
public sealed class BidiParagraph
{
    public const sbyte REMOVED = -1;
    public const int AUTO = -1;

    private const int MAX_DEPTH = 125;

    private readonly int[] m_Codepoints;
    private readonly BidiClass[] m_Original;
    private readonly BidiClass[] m_Types;
    private readonly sbyte[] m_Levels;
    private readonly int[] m_MatchingPdi;

    // `direction` is 0 (left to right), 1 (right to left) or AUTO: from the first strong letter,
    // or `autoLevel` when there is none.
    public BidiParagraph(ReadOnlySpan<int> codepoints, int direction, int autoLevel = 0)
    {
        m_Codepoints = codepoints.ToArray();
        var count = m_Codepoints.Length;
        m_Original = new BidiClass[count];
        for (var i = 0; i < count; i++) m_Original[i] = BidiCharacters.ClassOf(m_Codepoints[i]);
        m_Types = (BidiClass[])m_Original.Clone();
        m_Levels = new sbyte[count];
        m_MatchingPdi = MatchIsolates();
        Level = direction == AUTO ? FirstStrongLevel(0, count, autoLevel) : direction;
        ResolveExplicit();
        // every sequence takes its start and end types from the explicit levels, before any is resolved
        var sequences = IsolatingRunSequences().Select(sequence => new RunSequence(this, sequence)).ToList();
        foreach (var sequence in sequences) sequence.Resolve();
        for (var i = 0; i < count; i++) if (IsRemoved(m_Original[i])) m_Levels[i] = REMOVED;
    }

    // The paragraph's own level: 0 left to right, 1 right to left.
    public int Level { get; }

    public ReadOnlySpan<sbyte> Levels => m_Levels;

    // The levels of the characters from `start` to `end` shown as one line: the spaces at its end
    // and before tabs and paragraph ends go back to the paragraph's level.
    public sbyte[] LineLevels(int start, int end)
    {
        var levels = m_Levels[start..end];
        var trailing = true;
        for (var i = end - 1; i >= start; i--)
        {
            var type = m_Original[i];
            if (type is BidiClass.S or BidiClass.B)
            {
                levels[i - start] = (sbyte)Level;
                trailing = true;
            }
            else if (type is BidiClass.WS or BidiClass.FSI or BidiClass.LRI or BidiClass.RLI or BidiClass.PDI)
            {
                if (trailing) levels[i - start] = (sbyte)Level;
            }
            else if (!IsRemoved(type))
            {
                trailing = false;
            }
        }
        return levels;
    }

    // The indices, counted from the line's start, in the order they are shown from the left.
    public static int[] VisualOrder(ReadOnlySpan<sbyte> levels)
    {
        var order = new List<int>(levels.Length);
        for (var i = 0; i < levels.Length; i++) if (levels[i] != REMOVED) order.Add(i);
        var kept = order.ToArray();
        sbyte highest = 0, lowestOdd = sbyte.MaxValue;
        foreach (var i in kept)
        {
            highest = Math.Max(highest, levels[i]);
            if ((levels[i] & 1) == 1) lowestOdd = Math.Min(lowestOdd, levels[i]);
        }
        for (var level = highest; level >= lowestOdd; level--)
        {
            var at = 0;
            while (at < kept.Length)
            {
                if (levels[kept[at]] < level) { at++; continue; }
                var end = at;
                while (end < kept.Length && levels[kept[end]] >= level) end++;
                Array.Reverse(kept, at, end - at);
                at = end;
            }
        }
        return kept;
    }

    internal static bool IsRemoved(BidiClass type) =>
        type is BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF or BidiClass.BN;

    internal static bool IsIsolateInitiator(BidiClass type) => type is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

    internal int[] Codepoints => m_Codepoints;

    internal BidiClass[] Original => m_Original;

    internal BidiClass[] Types => m_Types;

    internal sbyte[] LevelArray => m_Levels;

    internal int[] MatchingPdi => m_MatchingPdi;

    // The level from the first L, R or AL between start and end, skipping isolates.
    private int FirstStrongLevel(int start, int end, int fallback)
    {
        for (var i = start; i < end; i++)
        {
            var type = m_Original[i];
            if (type == BidiClass.L) return 0;
            if (type is BidiClass.R or BidiClass.AL) return 1;
            if (IsIsolateInitiator(type))
            {
                i = m_MatchingPdi[i];
                if (i < 0) break;
            }
            else if (type == BidiClass.B)
            {
                break;
            }
        }
        return fallback;
    }

    // For every isolate initiator, the index of its matching PDI, or -1 when it has none.
    private int[] MatchIsolates()
    {
        var matching = new int[m_Original.Length];
        Array.Fill(matching, -1);
        var open = new Stack<int>();
        for (var i = 0; i < m_Original.Length; i++)
        {
            var type = m_Original[i];
            if (IsIsolateInitiator(type)) open.Push(i);
            else if (type == BidiClass.PDI && open.Count > 0) matching[open.Pop()] = i;
            else if (type == BidiClass.B) open.Clear();
        }
        return matching;
    }

    private readonly record struct Entry(int Level, BidiClass Override, bool Isolate);

    private void ResolveExplicit()
    {
        var stack = new Stack<Entry>();
        stack.Push(new Entry(Level, BidiClass.ON, false));
        int overflowIsolates = 0, overflowEmbeddings = 0, validIsolates = 0;
        for (var i = 0; i < m_Original.Length; i++)
        {
            var type = m_Original[i];
            switch (type)
            {
                case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                    {
                        m_Levels[i] = (sbyte)stack.Peek().Level;
                        var level = NextLevel(stack.Peek().Level, type is BidiClass.RLE or BidiClass.RLO);
                        if (level <= MAX_DEPTH && overflowIsolates == 0 && overflowEmbeddings == 0)
                            stack.Push(new Entry(level, type switch { BidiClass.RLO => BidiClass.R, BidiClass.LRO => BidiClass.L, _ => BidiClass.ON }, false));
                        else if (overflowIsolates == 0) overflowEmbeddings++;
                        break;
                    }
                case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                    {
                        ApplyEntry(i, stack.Peek());
                        var rtl = type == BidiClass.RLI
                            || (type == BidiClass.FSI && FirstStrongLevel(i + 1, m_MatchingPdi[i] < 0 ? m_Original.Length : m_MatchingPdi[i], 0) == 1);
                        var level = NextLevel(stack.Peek().Level, rtl);
                        if (level <= MAX_DEPTH && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            validIsolates++;
                            stack.Push(new Entry(level, BidiClass.ON, true));
                        }
                        else
                        {
                            overflowIsolates++;
                        }
                        break;
                    }
                case BidiClass.PDI:
                    if (overflowIsolates > 0) overflowIsolates--;
                    else if (validIsolates > 0)
                    {
                        overflowEmbeddings = 0;
                        while (!stack.Peek().Isolate) stack.Pop();
                        stack.Pop();
                        validIsolates--;
                    }
                    ApplyEntry(i, stack.Peek());
                    break;
                case BidiClass.PDF:
                    m_Levels[i] = (sbyte)stack.Peek().Level;
                    if (overflowIsolates > 0) { }
                    else if (overflowEmbeddings > 0) overflowEmbeddings--;
                    else if (!stack.Peek().Isolate && stack.Count >= 2) stack.Pop();
                    break;
                case BidiClass.B:
                    m_Levels[i] = (sbyte)Level;
                    break;
                case BidiClass.BN:
                    m_Levels[i] = (sbyte)stack.Peek().Level;
                    break;
                default:
                    ApplyEntry(i, stack.Peek());
                    break;
            }
        }
    }

    private void ApplyEntry(int i, Entry entry)
    {
        m_Levels[i] = (sbyte)entry.Level;
        if (entry.Override != BidiClass.ON) m_Types[i] = entry.Override;
    }

    private static int NextLevel(int level, bool odd) => odd ? (level + 1) | 1 : (level + 2) & ~1;

    // Level runs of the characters that stay, joined across isolates: a run that ends with an
    // isolate initiator goes on with the run that starts with its matching PDI.
    private List<List<int>> IsolatingRunSequences()
    {
        var runs = new List<List<int>>();
        List<int>? run = null;
        var runLevel = -1;
        for (var i = 0; i < m_Original.Length; i++)
        {
            if (IsRemoved(m_Original[i])) continue;
            if (run is null || m_Levels[i] != runLevel)
            {
                run = [];
                runs.Add(run);
                runLevel = m_Levels[i];
            }
            run.Add(i);
        }
        var runOfStart = new Dictionary<int, List<int>>();
        foreach (var r in runs) runOfStart[r[0]] = r;
        var sequences = new List<List<int>>();
        foreach (var r in runs)
        {
            if (m_Original[r[0]] == BidiClass.PDI && IsMatchedPdi(r[0])) continue;
            var sequence = new List<int>(r);
            var last = r;
            while (IsIsolateInitiator(m_Original[last[^1]]) && m_MatchingPdi[last[^1]] is var pdi and >= 0
                && runOfStart.TryGetValue(pdi, out var next))
            {
                sequence.AddRange(next);
                last = next;
            }
            sequences.Add(sequence);
        }
        return sequences;
    }

    private bool IsMatchedPdi(int index) => Array.IndexOf(m_MatchingPdi, index) >= 0;
}
