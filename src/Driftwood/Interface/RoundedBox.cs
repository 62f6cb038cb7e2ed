using Raylib_cs;

namespace Driftwood.Interface;

// A filled rectangle with rounded corners, or the part of it from the left edge that a fill
// amount covers. The corner radius comes from the whole rectangle, so a bar's fill keeps the
// bar's ends as it grows.
public static class RoundedBox
{
    private const float FULLY_ROUND = 0.5f;
    private const float SMALLEST_RADIUS = 0.5f;
    private const int AUTOMATIC_SEGMENTS = 0;

    // roundness is the corner radius as a fraction of the shorter side: 0 square, 0.5 round.
    public static void Fill(Rectangle rect, float roundness, float fraction, Color color)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        if (fraction <= 0f || rect.Width <= 0f || rect.Height <= 0f || color.A == 0) return;
        var filled = rect with { Width = rect.Width * fraction };
        var radius = Math.Clamp(roundness, 0f, FULLY_ROUND) * MathF.Min(rect.Width, rect.Height);
        if (radius < SMALLEST_RADIUS)
        {
            Raylib.DrawRectangleRec(filled, color);
            return;
        }
        // raylib's roundness is the radius over half the shorter side of the rectangle it draws
        var shorter = MathF.Min(filled.Width, filled.Height);
        Raylib.DrawRectangleRounded(filled, MathF.Min(1f, 2f * radius / shorter), AUTOMATIC_SEGMENTS, color);
    }
}
