using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// An on/off switch of the settings panel: the track's children are the knob, the "on" label and
// the "off" label. On is always the knob's positive x side, wherever the designer put it. The
// state lives in the store under the switch's key and reaches the game through its two events.
// It is applied when the switch is created, so that the stored state holds from the first frame
// even though the panel starts hidden; a press slides the knob, and a press during the slide is
// ignored rather than queued.
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class OnOffButtonManager : Behaviour
{
    public const float KNOB_SPEED = 12f;

    public string playerPrefKey = "";
    public int defaultValue = 1;
    public InterfaceEvent eventActionOn = new();
    public InterfaceEvent eventActionOff = new();
    public SceneObject? ImageCircle;
    public SceneObject? TextOn;
    public SceneObject? TextOff;
    public Vector3 onPosition;
    public Vector3 offPosition;
    public CustomAnimation? animator;
    public Color greenColor = new(0.4196079f, 0.8784314f, 0.345098f, 1f);
    public Color redColor = new(0.8584906f, 0.1822268f, 0.2690522f, 1f);

    private RectBox? Knob => ImageCircle?.GetComponent<RectBox>();

    /// <summary>True while the stored state is on.</summary>
    public bool IsOn => Store.GetInt(playerPrefKey, Math.Clamp(defaultValue, 0, 1), 0, 1) == 1;

    protected override void OnCreated()
    {
        animator = new CustomAnimation();
        if (Transform.ChildCount < 3) return;
        ImageCircle = Transform.GetChild(0).SceneObject;
        TextOn = Transform.GetChild(1).SceneObject;
        TextOff = Transform.GetChild(2).SceneObject;
        var designed = CustomAnimation.PositionOf(Knob!);
        onPosition = designed.X > 0f ? designed : designed with { X = -designed.X };
        offPosition = onPosition with { X = -onPosition.X };
        Switch(IsOn, slide: false);
    }

    public void OnButtonClick()
    {
        if (Knob is not { } knob) return;
        var x = MathF.Round(knob.AnchoredPosition.X, MidpointRounding.ToEven);
        if (x != onPosition.X && x != offPosition.X) return;
        if (IsOn) switchToOFF();
        else switchToON();
    }

    private void switchToON() => Switch(true, slide: true);

    private void switchToOFF() => Switch(false, slide: true);

    private void Switch(bool on, bool slide)
    {
        TextOff?.SetActive(!on);
        TextOn?.SetActive(on);
        var destination = on ? onPosition : offPosition;
        if (Knob is { } knob)
        {
            if (slide && animator is not null) StartRoutine(animator.MoveObjectLerpAnimation(knob, destination, KNOB_SPEED));
            else knob.AnchoredPosition = new Vector2(destination.X, destination.Y);
        }
        Store.SetInt(playerPrefKey, on ? 1 : 0);
        if (GetComponent<Image>() is { } track) track.Color = on ? greenColor : redColor;
        (on ? eventActionOn : eventActionOff).Invoke();
    }
}
