namespace Driftwood.Engine.Input;

// Keeps what arrived between two frames apart from what the frame sees, so a press and a release
// that land in the same frame still show up as went-down (and went-up) in that frame.
internal struct ButtonState
{
    private bool live;
    private bool pressedSinceLatch;
    private bool releasedSinceLatch;

    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    public void Set(bool down)
    {
        if (down == live) return;
        live = down;
        if (down) pressedSinceLatch = true;
        else releasedSinceLatch = true;
    }

    public void Latch()
    {
        Held = live;
        WentDown = pressedSinceLatch;
        WentUp = releasedSinceLatch;
        pressedSinceLatch = false;
        releasedSinceLatch = false;
    }
}
