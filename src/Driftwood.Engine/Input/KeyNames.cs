using System.Collections.Frozen;
using System.Globalization;

namespace Driftwood.Engine.Input;

// Key names as script authors write them: the enum's own names plus the short forms people type.
internal static class KeyNames
{
    private static readonly FrozenDictionary<string, Key> s_ByName = BuildNames();

    public static bool TryParse(string text, out Key key) => s_ByName.TryGetValue(text, out key);

    private static FrozenDictionary<string, Key> BuildNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>()) names[key.ToString()] = key;
        for (var digit = 0; digit <= 9; digit++) names[digit.ToString(CultureInfo.InvariantCulture)] = Key.Digit0 + digit;
        names["ESC"] = Key.Escape;
        names["SHIFT"] = Key.LeftShift;
        names["ALT"] = Key.LeftAlt;
        return names.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
    }
}
