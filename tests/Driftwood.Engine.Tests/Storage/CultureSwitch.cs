using System.Globalization;

namespace Driftwood.Engine.Tests.Storage;

// Sets the current culture for the test's thread and restores it on dispose.
internal sealed class CultureSwitch : IDisposable
{
    private readonly CultureInfo m_Previous = CultureInfo.CurrentCulture;

    public CultureSwitch(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose() => CultureInfo.CurrentCulture = m_Previous;
}
