using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Game.Localization;

namespace Driftwood.Text;

// The interface's fonts: the regular and the bold chain that fontconfig names, the shaper over
// them and the atlas their glyphs are drawn from. On the first frame it checks that the faces
// have the letters of the table the game shows; where they do not, it says which package to
// install, once, and switches the interface to the English table rather than draw blanks.
public sealed class FontLibrary : IDisposable
{
    private const string FALLBACK_LANGUAGE = "en";

    private readonly FontLookup m_Lookup;
    private bool m_Prepared;

    public FontLibrary(FontLookup lookup) => m_Lookup = lookup;

    // Null until the first frame, and when no face was found.
    public TextShaper? Shaper { get; private set; }

    public GlyphAtlas Atlas { get; } = new();

    // Right-to-left languages draw their paragraphs from the right, and mirror the alignment.
    public bool RightToLeft { get; private set; }

    public void Prepare(Runtime runtime)
    {
        if (m_Prepared) return;
        m_Prepared = true;
        var (regular, bold) = m_Lookup.Chains;
        if (regular is null)
        {
            Console.Error.WriteLine("driftwood: fontconfig found no TrueType or OpenType font; no text can be drawn. Install the Debian package fonts-dejavu-core.");
            return;
        }
        var language = runtime.Device.Language;
        var table = LanguageCoverage.TableCodeFor(language);
        if (LanguageCoverage.FirstMissing(regular, table) is { } missing)
        {
            Console.Error.WriteLine($"driftwood: no installed font has the letters of {language.EnglishName} (U+{missing:X4}), so the interface is in English; install the Debian package {LanguageCoverage.PackageFor(missing)} to read it in {language.EnglishName}.");
            language = CultureInfo.GetCultureInfo(FALLBACK_LANGUAGE);
            runtime.Device.Language = language;
            I18N.TranslateAllText(runtime);
        }
        RightToLeft = IsRightToLeft(LanguageCoverage.TableCodeFor(language));
        Shaper = new TextShaper(regular, bold, language);
    }

    private static bool IsRightToLeft(string tableCode) =>
        CultureInfo.GetCultureInfo(tableCode.Replace('_', '-')).TextInfo.IsRightToLeft;

    public void Dispose()
    {
        Atlas.Dispose();
        Shaper?.Dispose();
        var (regular, bold) = m_Lookup.Chains;
        bold?.Dispose();
        regular?.Dispose();
    }
}
