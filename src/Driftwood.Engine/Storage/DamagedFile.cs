using System.Globalization;

namespace Driftwood.Engine.Storage;

internal static class DamagedFile
{
    // Moves the file to "<name>.damaged-<UTC time>", adding "-2", "-3"... when that name is taken.
    // Returns the new path.
    public static string KeepAside(string path, DateTimeOffset now)
    {
        // Invariant culture: another calendar would change the year in the name.
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var stem = $"{path}.damaged-{stamp}";
        var aside = stem;
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = $"{stem}-{n}";
        }
        File.Move(path, aside);
        return aside;
    }
}
