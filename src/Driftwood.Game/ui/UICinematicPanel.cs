using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Routines;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// The opening cinematic of the very first start: for five seconds of game time the camera comes
// in over the sea to the wreck on the beach while the line shows, then the screen goes black and
// the panel closes, which lets the tutorial begin. A click after the first second skips it; the
// key is stored either way, so it never plays again on this machine. The player stands still
// meanwhile.
public sealed class UICinematicPanel : UIInstance<UICinematicPanel>
{
    public const float DURATION = 5f;
    public const float SKIP_AFTER = 1f;

    private static readonly Key[] s_SkipKeys = [Key.Enter, Key.GamepadA];

    // the camera's way in: from out at sea to just off the beach, its eyes moving from the wreck toward the camp
    public static readonly Vector3 EyeFrom = new(38f, 21f, -42f);
    public static readonly Vector3 EyeTo = new(62f, 15.5f, 1f);
    public static readonly Vector3 LookFrom = new(65f, 10.5f, 16f);
    public static readonly Vector3 LookTo = new(65f, 11.5f, 26f);

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public string PPREF => "CINEMATIC";

    private float m_Elapsed;
    private bool m_Closing;

    /// <summary>Seconds of game time the cinematic has played.</summary>
    public float Elapsed => m_Elapsed;

    protected override void OnCreated()
    {
        if (Store.HasKey(PPREF))
        {
            SceneObject.SetActive(false);
            return;
        }
        StartRoutine(ShowOnboardingCinematic());
    }

    public IEnumerator<Wait> ShowOnboardingCinematic()
    {
        while (m_Elapsed < DURATION && !SkipPressed())
        {
            HoldThePlayer();
            yield return Wait.NextFrame;
        }
        m_Closing = true;
        Store.SetInt(PPREF, 1);
        Store.Save();
        var manager = Singleton<UIManager>.instance;
        manager?.ShowBlackScreen();
        yield return Wait.Until(() => manager is not { IsAlive: true } || manager.IsScreenBlack);
        ReleaseThePlayer();
        SceneObject.SetActive(false);
    }

    private bool SkipPressed()
    {
        if (m_Elapsed < SKIP_AFTER) return false;
        if (Input.PointerWentDown) return true;
        foreach (var key in s_SkipKeys)
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    protected override void OnFrameUpdate()
    {
        if (!m_Closing) m_Elapsed += Clock.DeltaTime;
    }

    // after the camera manager's own aim, so that the shot wins the frame
    protected override void OnAfterUpdate()
    {
        if (PlayerCameraManager.Instance?.playerCamera is not { } camera) return;
        var t = Smooth(Math.Clamp(m_Elapsed / DURATION, 0f, 1f));
        camera.Position = Vector3.Lerp(EyeFrom, EyeTo, t);
        camera.LookAt(Vector3.Lerp(LookFrom, LookTo, t));
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static void HoldThePlayer()
    {
        if (PlayerManager.Instance is { IsAlive: true } player) player.gamePhase = PlayerGamePhase.LOCKED;
    }

    // the camera goes back behind the player under the black screen
    private static void ReleaseThePlayer()
    {
        if (PlayerManager.Instance is { IsAlive: true } player) player.gamePhase = PlayerGamePhase.NORMAL;
        if (PlayerCameraManager.Instance is { playerCamera: { } camera } cameraManager)
        {
            camera.LocalPosition = cameraManager.cameraDelta;
            if (PlayerManager.Instance is { IsAlive: true } aim) camera.LookAt(aim.Transform.Position);
        }
    }
}
