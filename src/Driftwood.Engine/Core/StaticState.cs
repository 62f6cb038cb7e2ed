namespace Driftwood.Engine.Core;

/// <summary>
/// Registry of the resets for static state (singleton slots, per-class instances, static events),
/// so a test can start a case from the state of a fresh process.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> s_Resets = new();
    private static readonly object s_Gate = new();

    /// <summary>Registers a reset; types call it from their static constructor.</summary>
    public static void Register(Action reset)
    {
        lock (s_Gate) s_Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (s_Gate) resets = s_Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
