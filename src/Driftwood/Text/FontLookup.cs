using System.Globalization;

namespace Driftwood.Text;

// The fontconfig look-up of the regular and the bold face runs two fc-match processes, tens of
// milliseconds: it starts on a worker thread as the game starts, and the first frame waits only
// for what is not done by then.
public sealed class FontLookup
{
    private readonly Task<(FontFile? Regular, FontFile? Bold)> m_Faces;

    private FontLookup(Task<(FontFile? Regular, FontFile? Bold)> faces) => m_Faces = faces;

    // Null for a face that was not found; no bold face where it is the regular one.
    public (FontFile? Regular, FontFile? Bold) Faces => m_Faces.GetAwaiter().GetResult();

    public static FontLookup Start(CultureInfo language) => new(Task.Run(() => Find(language)));

    private static (FontFile? Regular, FontFile? Bold) Find(CultureInfo language)
    {
        var regular = FontLocator.Find(language, bold: false);
        var bold = regular is null ? null : FontLocator.Find(language, bold: true);
        return (regular, bold == regular ? null : bold);
    }
}
