using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>A filled, optionally rounded rectangle, or a picture tinted by its colour.</summary>
public sealed class Image : Component
{
    private bool? m_RaycastTarget;

    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius as a fraction of the shorter side (0 square, 0.5 fully round).</summary>
    public float Roundness { get; set; }

    /// <summary>Draw only this fraction of the width, from the left (a bar's fill).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>
    /// Whether the image catches the pointer (and keeps it from what lies below). Unless set, only
    /// an image on a button's object does; set it on a full-screen panel to block clicks through it.
    /// </summary>
    public bool RaycastTarget
    {
        get => m_RaycastTarget ?? GetComponent<Button>() is not null;
        set => m_RaycastTarget = value;
    }

    /// <summary>The colour as drawn: tinted by the state of the button that targets the image.</summary>
    public Color DrawnColor => TintedBy is { IsActiveAndEnabled: true } button ? Color * button.CurrentTint : Color;

    internal Button? TintedBy { get; set; }

    protected override void OnCreated()
    {
        if (GetComponent<Button>() is { TargetImage: null } button) button.TargetImage = this;
    }
}
