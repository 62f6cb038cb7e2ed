using System.Globalization;
using Driftwood.Text;

namespace Driftwood.Tests.Text;

// The fontconfig chains of the system's fonts, one per language, opened once for all the text
// tests. A test that needs a script no installed face has is skipped with the reason, except on
// CI, whose script installs the fonts: there it fails.
public sealed class FontFixture : IDisposable
{
    private readonly Dictionary<string, FontChain?> m_Chains = [];

    public FontChain? ChainFor(string culture)
    {
        lock (m_Chains)
        {
            if (!m_Chains.TryGetValue(culture, out var chain))
            {
                chain = FontChain.Open(FontLocator.FindChain(CultureInfo.GetCultureInfo(culture), bold: false));
                m_Chains.Add(culture, chain);
            }
            return chain;
        }
    }

    // The chain for the language when one of its faces has `sample`; null (skip) otherwise.
    public FontChain? Require(string culture, int sample, string package)
    {
        var chain = ChainFor(culture);
        if (chain is not null && chain.Covers(sample)) return chain;
        Assert.True(Environment.GetEnvironmentVariable("CI") is null, $"no installed face has U+{sample:X4} for {culture}: the CI script must install {package}");
        return null;
    }

    public void Dispose()
    {
        foreach (var chain in m_Chains.Values) chain?.Dispose();
    }
}
