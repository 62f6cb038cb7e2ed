using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Input;

internal sealed class InputScriptParser
{
    private readonly List<ScriptedInputEvent> m_Events = [];
    private int m_LineNumber;
    private double m_PreviousTime;
    // A pointer-up line has no position: it lifts the pointer where the script last put it.
    private Vector2 m_PointerPosition;

    private InputScriptParser()
    {
    }

    public static ScriptedInputEvent[] Parse(string text)
    {
        var parser = new InputScriptParser();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) parser.ParseLine(line);
        return [.. parser.m_Events];
    }

    private void ParseLine(string line)
    {
        m_LineNumber++;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || words[0].StartsWith('#')) return;
        var time = ParseTime(words[0]);
        if (words.Length == 1) throw Error($"missing event after time {OutsideText.Quote(words[0])}");
        m_Events.Add(ParseEvent(time, words[1], words.AsSpan(2)));
        m_PreviousTime = time;
    }

    private double ParseTime(string word)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var time)
            || !double.IsFinite(time) || time < 0)
            throw Error($"{OutsideText.Quote(word)} is not a time in seconds");
        if (time < m_PreviousTime)
            throw Error($"time {OutsideText.Quote(word)} is earlier than the line before it ({m_PreviousTime.ToString(CultureInfo.InvariantCulture)})");
        return time;
    }

    private ScriptedInputEvent ParseEvent(double time, string verb, ReadOnlySpan<string> arguments) =>
        verb.ToLowerInvariant() switch
        {
            "key-down" => new(time, InputEventKind.KeyDown, ParseKey(verb, arguments), default),
            "key-up" => new(time, InputEventKind.KeyUp, ParseKey(verb, arguments), default),
            "pointer-down" => new(time, InputEventKind.PointerDown, default, ParsePosition(verb, arguments)),
            "pointer-move" => new(time, InputEventKind.PointerMove, default, ParsePosition(verb, arguments)),
            "pointer-up" => new(time, InputEventKind.PointerUp, default, ParseNoArguments(verb, arguments)),
            _ => throw Error($"unknown event {OutsideText.Quote(verb)}"),
        };

    private Key ParseKey(string verb, ReadOnlySpan<string> arguments)
    {
        ExpectCount(verb, arguments, 1, "a key");
        return KeyNames.TryParse(arguments[0], out var key) ? key : throw Error($"unknown key {OutsideText.Quote(arguments[0])}");
    }

    private Vector2 ParsePosition(string verb, ReadOnlySpan<string> arguments)
    {
        ExpectCount(verb, arguments, 2, "x and y");
        m_PointerPosition = new Vector2(ParseCoordinate(arguments[0]), ParseCoordinate(arguments[1]));
        return m_PointerPosition;
    }

    private Vector2 ParseNoArguments(string verb, ReadOnlySpan<string> arguments)
    {
        ExpectCount(verb, arguments, 0, "nothing more");
        return m_PointerPosition;
    }

    private float ParseCoordinate(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error($"{OutsideText.Quote(word)} is not a pixel coordinate");

    private void ExpectCount(string verb, ReadOnlySpan<string> arguments, int count, string expected)
    {
        if (arguments.Length < count) throw Error($"{verb} needs {expected}");
        if (arguments.Length > count) throw Error($"unexpected {OutsideText.Quote(arguments[count])} after {verb}");
    }

    private FormatException Error(string problem) => new($"line {m_LineNumber}: {problem}");
}
