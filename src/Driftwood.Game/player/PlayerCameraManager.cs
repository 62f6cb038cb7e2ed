/*
 * Turns the camera toward this object's position each frame until a flight is requested, then lets
 * a routine move it. Flight waits for the NORMAL phase, locks the player, and sets travelling so
 * that OnFrameUpdate stops turning the camera while it is away. Requests made during a flight wait
 * in their own routines until the phase is NORMAL again.
 */
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Routines;

namespace Driftwood.Game.Player;

/// <summary>
/// Keeps the camera aimed at the player and, on request, flies it to show a destination, holds
/// it there a second, flies it back and gives control back.
/// </summary>
public sealed class PlayerCameraManager : Behaviour
{
    public const float TRAVELLING_TIME = 0.5f;
    public const float ARRIVAL_DISTANCE = 0.1f;
    public const float HOLD_TIME = 1f;

    public static PlayerCameraManager? Instance;

    public PlayerManager? playerManager;
    public Transform? playerCamera;
    public Vector3 cameraDelta;
    public bool travelling;

    static PlayerCameraManager() => StaticState.Register(static () => Instance = null);

    public PlayerCameraManager() => Instance = this;

    protected override void OnCreated() => playerManager = PlayerManager.Instance;

    protected override void OnStarted()
    {
        if (playerCamera is not null) cameraDelta = playerCamera.LocalPosition;
    }

    protected override void OnFrameUpdate()
    {
        if (!travelling) playerCamera?.LookAt(Transform.Position);
    }

    public void PointCameraToDestination(Vector3 destination) => PointCameraToDestination(destination, null);

    public void PointCameraToDestination(Vector3 destination, Action? callback) =>
        StartRoutine(Flight(destination, callback));

    private IEnumerator<Wait> Flight(Vector3 destination, Action? callback)
    {
        var player = playerManager ?? PlayerManager.Instance;
        // Without a player or a camera the flight ends here and the callback is not called.
        if (player is null || playerCamera is null) yield break;
        while (player.gamePhase != PlayerGamePhase.NORMAL) yield return Wait.NextFrame;

        cameraDelta = playerCamera.LocalPosition;
        var phase = player.gamePhase;
        travelling = true;
        player.LockMovement();
        var start = playerCamera.Position;
        // The resting offset is reused at the destination: with an offset of (0, 10, -8), a
        // destination of (20, 0, 5) gives (20, 10, -3).
        var goal = destination + cameraDelta;
        var velocity = Vector3.Zero;

        while (Vector3.Distance(playerCamera.Position, goal) > ARRIVAL_DISTANCE)
        {
            playerCamera.Position = Smoothing.SmoothDamp(playerCamera.Position, goal, ref velocity, TRAVELLING_TIME, Clock.DeltaTime);
            yield return Wait.EndOfFrame;
        }
        yield return Wait.Seconds(HOLD_TIME);
        // Drops the speed left from the way out, so the return starts from rest.
        velocity = Vector3.Zero;
        while (Vector3.Distance(playerCamera.Position, start) > ARRIVAL_DISTANCE)
        {
            playerCamera.Position = Smoothing.SmoothDamp(playerCamera.Position, start, ref velocity, TRAVELLING_TIME, Clock.DeltaTime);
            yield return Wait.EndOfFrame;
        }

        // The loop stops up to 0.1 short, so the exact offset is put back; phase and travelling
        // are restored before the callback, which may then request another flight.
        playerCamera.LocalPosition = cameraDelta;
        player.gamePhase = phase;
        travelling = false;
        callback?.Invoke();
    }
}
