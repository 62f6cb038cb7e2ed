using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Player;

namespace Driftwood.Game.UI;

// The arrow on the screen's edge that points home while the camp is out of view. The camera
// keeps a fixed heading (world +x to the right, +z up the screen), so the flat offset from the
// player to the camp is the arrow's direction on the screen without any projection. Hidden, it
// stops drawing but keeps its place.
public sealed class UICampFinder : UIInstance<UICampFinder>
{
    // a camp nearer than this pulls the arrow in toward the screen's centre
    public const float MAX_OFFSET = 1.4142135f;

    private const float MAX_OFFSET_SQUARED = 1.9999999f;
    private const float POINT_RIGHT = 90f;
    private const float POINT_LEFT = -90f;
    private const float POINT_UP = 180f;
    private const float POINT_DOWN = 0f;

    public PlayerManager? player;
    public Transform? Camp;
    public Image? IconInside;
    public Image? Finder;

    /// <summary>The band along the top edge that the arrow keeps clear of, where the stat bars and the gear sit.</summary>
    public float TopClearance;

    /// <summary>The band along the bottom edge that the arrow keeps clear of, where the banner strip runs.</summary>
    public float BottomClearance;

    public void Show(Transform camp)
    {
        Camp = camp;
        SceneObject.SetActive(true);
        SetDrawn(true);
    }

    public void Hide() => SetDrawn(false);

    protected override void OnEnabled()
    {
        Instance = this;
        player = PlayerManager.Instance;
    }

    protected override void OnFrameUpdate()
    {
        if (Camp is not null) PositionFinderOnUI();
    }

    private void PositionFinderOnUI()
    {
        if (player is null || Camp is null || Finder?.GetComponent<RectBox>() is not { } arrow) return;
        var offset = Camp.Position - player.Transform.Position;
        if (offset.LengthSquared() > MAX_OFFSET_SQUARED) offset = offset / offset.Length() * MAX_OFFSET;

        var screen = Canvas.ReferenceRectFor(Input.ScreenWidth, Input.ScreenHeight).Size;
        var (position, angle) = Place(offset.X, offset.Z, screen.X, screen.Y - TopClearance - BottomClearance, arrow.SizeDelta.Y);
        // the arrow is anchored at the bottom-left corner: the screen's y runs up, the canvas's down
        arrow.AnchoredPosition = new Vector2(position.X, -position.Y - BottomClearance);
        Finder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        if (IconInside is not null) IconInside.Transform.Rotation = Quaternion.Identity;
    }

    // The arrow's centre in screen units (y up from the bottom edge) and its turn in degrees; the
    // arrow's picture points down unturned. It sits on the edge that the larger component points
    // to (horizontal on a tie), inset by its own height, and slides along it with the other one.
    private static (Vector2 Position, float Angle) Place(float dx, float dz, float width, float height, float inset)
    {
        var (w, h) = (width / 2f, height / 2f);
        if (MathF.Abs(dx) >= MathF.Abs(dz))
        {
            var g = dx >= 0f ? 1f : -1f;
            return (new Vector2(w + g * w - g * inset, h + dz * h - dz * inset), g > 0f ? POINT_RIGHT : POINT_LEFT);
        }
        var v = dz >= 0f ? 1f : -1f;
        return (new Vector2(w + dx * w - dx * inset, h + v * h - v * inset), v > 0f ? POINT_UP : POINT_DOWN);
    }

    private void SetDrawn(bool drawn)
    {
        if (Finder is not null) Finder.Enabled = drawn;
        if (IconInside is not null) IconInside.Enabled = drawn;
    }
}
