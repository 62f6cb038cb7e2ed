using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Player;

/// <summary>
/// Frames the player below the middle of the picture, so more of the island ahead shows, and
/// slides the picture a little further the way she walks. Only the camera's lens shifts: its
/// position and heading stay as the camera manager keeps them.
/// </summary>
public sealed class CameraLookAhead : Behaviour
{
    /// <summary>Standing still, the player shows this fraction of half the picture below its middle.</summary>
    public const float RESTING_SHIFT = 0.3f;

    /// <summary>Walking at full speed moves the picture by this fraction of half the picture more.</summary>
    public const float WALKING_SHIFT = 0.2f;

    public const float SMOOTH_TIME = 0.6f;

    public Camera? View { get; set; }

    public Transform? Player { get; set; }

    private Vector3 m_LastPosition;
    private Vector3 m_Velocity;
    private bool m_Placed;

    protected override void OnAfterUpdate()
    {
        if (View is null || Player is null) return;
        var position = Player.Position;
        var moved = m_Placed && Clock.DeltaTime > 0f ? (position - m_LastPosition) / Clock.DeltaTime : Vector3.Zero;
        m_LastPosition = position;
        m_Placed = true;
        if (Clock.DeltaTime <= 0f) return;
        var shift = Smoothing.SmoothDamp(new Vector3(View.LensShift, 0f), new Vector3(Target(moved), 0f), ref m_Velocity, SMOOTH_TIME, Clock.DeltaTime);
        View.LensShift = new Vector2(shift.X, shift.Y);
    }

    // +z walks up the picture and +x to its right; the picture slides the other way to show what is ahead
    public static Vector2 Target(Vector3 velocity)
    {
        var pace = new Vector2(velocity.X, velocity.Z) / PlayerMover.BASE_SPEED;
        if (pace.LengthSquared() > 1f) pace = Vector2.Normalize(pace);
        return new Vector2(-WALKING_SHIFT * pace.X, RESTING_SHIFT + WALKING_SHIFT * pace.Y);
    }
}
