using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Input;

/// <summary>
/// Timed input read from text, one event a line: <c>&lt;seconds&gt; key-down &lt;KEY&gt;</c>,
/// <c>key-up &lt;KEY&gt;</c>, <c>pointer-down &lt;x&gt; &lt;y&gt;</c>, <c>pointer-move &lt;x&gt; &lt;y&gt;</c>
/// or <c>pointer-up</c>. Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class InputScript
{
    // Tens of thousands of events; a longer script is a mistake, not a recording.
    public const int MAX_FILE_BYTES = 1024 * 1024;

    private readonly ScriptedInputEvent[] m_Events;
    private int m_NextEvent;

    private InputScript(ScriptedInputEvent[] events) => m_Events = events;

    public IReadOnlyList<ScriptedInputEvent> Events => m_Events;

    public bool Finished => m_NextEvent == m_Events.Length;

    /// <exception cref="FormatException">A line is malformed; the message names the line and the text.</exception>
    public static InputScript Parse(string text) => new(InputScriptParser.Parse(text));

    /// <summary>Reads a script file of at most <see cref="MAX_FILE_BYTES"/>, UTF-8 unless it starts with another byte order mark.</summary>
    /// <exception cref="IOException">The file cannot be read, is not a regular file or is too large.</exception>
    /// <exception cref="FormatException">A line is malformed.</exception>
    public static InputScript Load(string path)
    {
        using var reader = new StreamReader(new MemoryStream(RegularFile.ReadAll(path, MAX_FILE_BYTES)));
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Feeds every event not yet applied whose time is at or before <paramref name="time"/>, in order.</summary>
    public void ApplyUntil(double time, InputState state)
    {
        while (!Finished && m_Events[m_NextEvent].Time <= time)
            Apply(m_Events[m_NextEvent++], state);
    }

    private static void Apply(in ScriptedInputEvent e, InputState state)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown: state.SetKey(e.Key, true); break;
            case InputEventKind.KeyUp: state.SetKey(e.Key, false); break;
            case InputEventKind.PointerDown: state.SetPointer(e.Position, true); break;
            case InputEventKind.PointerMove: state.MovePointer(e.Position); break;
            case InputEventKind.PointerUp: state.SetPointer(e.Position, false); break;
        }
    }
}
