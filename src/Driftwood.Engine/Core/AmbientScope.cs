namespace Driftwood.Engine.Core;

/// <summary>While a runtime works it is the ambient one; disposing hands the slot back to the runtime it replaced.</summary>
internal readonly struct AmbientScope : IDisposable
{
    private readonly Runtime? m_Outer;
    private readonly bool m_Replaced;

    public AmbientScope(Runtime? outer)
    {
        m_Outer = outer;
        m_Replaced = true;
    }

    public void Dispose()
    {
        if (m_Replaced) Runtime.HandBack(m_Outer);
    }
}
