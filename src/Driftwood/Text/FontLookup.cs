using System.Globalization;

namespace Driftwood.Text;

// The fontconfig look-up of the regular and the bold chains runs fc-match processes and opens
// the faces, tens of milliseconds: it starts on a worker thread as the game starts, and the
// first frame waits only for what is not done by then.
public sealed class FontLookup
{
    private readonly Task<(FontChain? Regular, FontChain? Bold)> m_Chains;

    private FontLookup(CultureInfo language, Task<(FontChain? Regular, FontChain? Bold)> chains)
    {
        Language = language;
        m_Chains = chains;
    }

    public CultureInfo Language { get; }

    // Null for a chain none of whose faces could be opened; no bold chain where it is the regular one.
    public (FontChain? Regular, FontChain? Bold) Chains => m_Chains.GetAwaiter().GetResult();

    public static FontLookup Start(CultureInfo language) => new(language, Task.Run(() => Find(language)));

    private static (FontChain? Regular, FontChain? Bold) Find(CultureInfo language)
    {
        var regularFiles = FontLocator.FindChain(language, bold: false);
        var boldFiles = FontLocator.FindChain(language, bold: true);
        var regular = FontChain.Open(regularFiles);
        var bold = regular is null || boldFiles.SequenceEqual(regularFiles) ? null : FontChain.Open(boldFiles);
        return (regular, bold);
    }
}
