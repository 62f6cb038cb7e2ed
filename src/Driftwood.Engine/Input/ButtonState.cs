namespace Driftwood.Engine.Input;

// Keeps what arrived between two frames apart from what the frame sees, so a press and a release
// that land in the same frame still show up as went-down (and went-up) in that frame.
internal struct ButtonState
{
    private bool m_Live;
    private bool m_PressedSinceLatch;
    private bool m_ReleasedSinceLatch;

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    public void Set(bool down)
    {
        if (down == m_Live) return;
        m_Live = down;
        if (down) m_PressedSinceLatch = true;
        else m_ReleasedSinceLatch = true;
    }

    public void Latch()
    {
        Held = m_Live;
        WentDown = m_PressedSinceLatch;
        WentUp = m_ReleasedSinceLatch;
        m_PressedSinceLatch = false;
        m_ReleasedSinceLatch = false;
    }
}
