using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>
/// Where a world-space canvas shows on the screen. The canvas always faces the camera: its plane
/// stays parallel to the screen, so the perspective only moves and scales it, and the canvas
/// object's rotation is not used. The point of the canvas at its RectBox's pivot sits at the
/// object's position; its size is the RectBox's size, one reference pixel to the centimetre.
/// It is drawn over the island (labels are never hidden behind scenery) and takes no pointer.
/// </summary>
public static class WorldCanvasPlacement
{
    public const float METRES_PER_REFERENCE_PIXEL = 0.01f;

    private static readonly Vector2 s_DefaultSize = new(100f, 100f);
    private static readonly Vector2 s_DefaultPivot = new(0.5f, 0.5f);

    /// <summary>The canvas's size in reference pixels.</summary>
    public static Vector2 SizeOf(Canvas canvas) => canvas.GetComponent<RectBox>()?.SizeDelta ?? s_DefaultSize;

    /// <summary>
    /// The screen position of the canvas's top-left corner, the screen pixels per reference pixel
    /// and the distance along the view; false when the canvas lies outside the camera's depth range.
    /// </summary>
    public static bool TryPlace(Canvas canvas, Camera camera, int screenWidth, int screenHeight, out Vector2 origin, out float scale, out float depth)
    {
        var view = camera.Transform;
        var toCanvas = canvas.Transform.Position - (view.Position + camera.RenderOffset);
        depth = Vector3.Dot(toCanvas, view.Forward);
        origin = default;
        scale = 0f;
        if (screenHeight <= 0 || depth < camera.NearClip || depth > camera.FarClip) return false;
        var focal = screenHeight * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var anchor = new Vector2(
            screenWidth * 0.5f * (1f + camera.LensShift.X) + focal * Vector3.Dot(toCanvas, view.Right) / depth,
            screenHeight * 0.5f * (1f + camera.LensShift.Y) - focal * Vector3.Dot(toCanvas, view.Up) / depth);
        scale = focal * METRES_PER_REFERENCE_PIXEL / depth;
        var pivot = canvas.GetComponent<RectBox>()?.Pivot ?? s_DefaultPivot;
        origin = anchor - pivot * SizeOf(canvas) * scale;
        return true;
    }
}
