using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// A drawn cursor in place of the system one: the picture follows the pointer, and each press
// plays the click effect from its start. The host hides the system cursor while it is there.
public sealed class MouseCursorCustom : Behaviour
{
    public const float CLICK_LENGTH = 0.35f;

    public SceneObject? clickEffect;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private ClipPlayer? anim;

    static MouseCursorCustom() => StaticState.Register(static () => SystemCursorHidden = false);

    /// <summary>True while a drawn cursor stands in for the system one.</summary>
    public static bool SystemCursorHidden { get; private set; }

    protected override void OnStarted()
    {
        SystemCursorHidden = true;
        anim = GetComponent<ClipPlayer>();
    }

    protected override void OnFrameUpdate()
    {
        var scale = Canvas.ScaleFor(Input.ScreenWidth, Input.ScreenHeight);
        if (scale > 0f && GetComponent<RectBox>() is { } box) box.AnchoredPosition = Input.PointerPosition / scale;
        if (!Input.PointerWentDown || anim is null) return;
        anim.Stop();
        anim.Sample(0f);
        anim.Play();
    }

    protected override void OnDisabled() => SystemCursorHidden = false;

    /// <summary>The click effect: the ring grows from the tip and fades.</summary>
    public static AnimationClip ClickClip(string path)
    {
        var clear = Color.White.WithAlpha(0f);
        return new AnimationClip("Click")
            .Animate(AnimatedProperties.LocalScale, keys => keys
                .Key(0f, new Vector3(0.2f))
                .Key(CLICK_LENGTH, new Vector3(1f), Interpolation.SmoothStep), path)
            .Animate(AnimatedProperties.ImageColor, keys => keys
                .Key(0f, Color.White)
                .Key(CLICK_LENGTH, clear, Interpolation.SmoothStep), path);
    }
}
