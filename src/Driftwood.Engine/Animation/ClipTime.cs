namespace Driftwood.Engine.Animation;

// Where in a clip of a given length a playing time falls, by wrap mode.
internal static class ClipTime
{
    public static float Sample(WrapMode mode, double time, float length)
    {
        if (length <= 0f) return 0f;
        return mode switch
        {
            WrapMode.Loop => (float)Repeat(time, length),
            WrapMode.PingPong => (float)(length - Math.Abs(Repeat(time, 2.0 * length) - length)),
            _ => (float)Math.Clamp(time, 0.0, length),
        };
    }

    public static bool IsFinished(WrapMode mode, double time, float length) => mode == WrapMode.Once && time >= length;

    public static double Repeat(double time, double period)
    {
        var rest = time % period;
        return rest < 0.0 ? rest + period : rest;
    }
}
