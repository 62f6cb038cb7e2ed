using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tutorial;

// The story's end: once the boat is repaired and the tutorial is through, the boat sails out to
// sea with the camera following it, and the ending card comes up. Keeping on playing brings
// boat, camera and player back as they were; the ending itself writes nothing to the store.
public sealed class EscapeSequence : Behaviour
{
    public const float SAIL_TIME = 6f;
    public const float SAIL_DISTANCE = 40f;

    // from above the beach behind the boat, looking out to sea after it
    public static readonly Vector3 CameraOffset = new(0f, 9f, 15f);

    private static EscapeSequence? s_Instance;

    private Boat? m_Boat;
    private Vector3 m_Home;
    private bool m_Running;
    private bool m_Sailing;

    static EscapeSequence() => StaticState.Register(static () => s_Instance = null);

    public static EscapeSequence? Instance => s_Instance is { IsAlive: true } ? s_Instance : null;

    /// <summary>True once the ending card has come up in this run.</summary>
    public bool Reached { get; private set; }

    protected override void OnCreated() => s_Instance = this;

    protected override void OnStarted()
    {
        m_Boat = Boat.Instance;
        if (m_Boat is not null) m_Boat.OnUpgrade_UpdateOnboarding += OnBoatUpgraded;
    }

    protected override void OnDestroyed()
    {
        if (m_Boat is not null) m_Boat.OnUpgrade_UpdateOnboarding -= OnBoatUpgraded;
    }

    private void OnBoatUpgraded()
    {
        if (m_Running || m_Boat is not { Level: >= 1 }) return;
        m_Running = true;
        StartRoutine(Escape(m_Boat));
    }

    private IEnumerator<Wait> Escape(Boat boat)
    {
        yield return Wait.Until(static () => Onboarding.Instance is not { IsAlive: true } tutorial || tutorial.IsFinished);
        UIBoatPanel.Instance?.Hide();
        m_Home = boat.Transform.Position;
        m_Sailing = true;
        for (var sailed = 0f; sailed < SAIL_TIME; sailed += Clock.DeltaTime)
        {
            Hold();
            var t = sailed / SAIL_TIME;
            boat.Transform.Position = m_Home - new Vector3(0f, 0f, SAIL_DISTANCE * t * t);
            yield return Wait.NextFrame;
        }
        Reached = true;
        UIEndingPanel.Instance?.Show(PlayTimeCounter.Instance?.Seconds ?? 0d, ZombiesManager.ZombiesKilled);
    }

    private static void Hold()
    {
        if (PlayerManager.Instance is { IsAlive: true } player) player.gamePhase = PlayerGamePhase.LOCKED;
    }

    // after the camera manager's own aim, so that the shot wins the frame
    protected override void OnAfterUpdate()
    {
        if (!m_Sailing || m_Boat is not { IsAlive: true } boat || PlayerCameraManager.Instance?.playerCamera is not { } camera) return;
        camera.Position = boat.Transform.Position + CameraOffset;
        camera.LookAt(boat.Transform.Position);
    }

    /// <summary>Back to the island as it was: the boat at its place, the camera behind the player, the controls back.</summary>
    public void Return()
    {
        if (m_Boat is { IsAlive: true } boat && m_Sailing) boat.Transform.Position = m_Home;
        m_Sailing = false;
        m_Running = false;
        if (PlayerCameraManager.Instance is { playerCamera: { } camera } cameraManager) camera.LocalPosition = cameraManager.cameraDelta;
        PlayerManager.Instance?.ResetGamePhase();
    }
}
