namespace Driftwood.Hosting;

// Turns what a device reports between two frames into button changes. Polling the state once a
// frame misses a press and release that both land between two polls; the device's own record of
// a press ("pressed since the last frame") brings it back, so the engine still sees one press
// followed by one release.
internal static class ButtonEdges
{
    // How many times the button flips, starting from held: each change is the opposite of the
    // one before, so the count says it all. held: what the engine was told last; pressed: the
    // device saw a press since the last frame; down: the device's state now.
    public static int Flips(bool held, bool pressed, bool down)
    {
        if (!pressed) return down == held ? 0 : 1;
        // a press while held means it was let go in between
        var toPress = held ? 2 : 1;
        return down ? toPress : toPress + 1;
    }
}
