using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>
/// A pressable widget. It clicks when the pointer goes up over the same button it went down on,
/// as on a phone; its target image is tinted for hover, press and the non-interactable state.
/// </summary>
public sealed class Button : Component
{
    private Image? m_TargetImage;

    public InterfaceEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The image tinted by the button's state; the image on the same object unless set.</summary>
    public Image? TargetImage
    {
        get => m_TargetImage;
        set
        {
            if (ReferenceEquals(m_TargetImage, value)) return;
            if (m_TargetImage?.TintedBy == this) m_TargetImage.TintedBy = null;
            m_TargetImage = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.94f, 0.94f, 0.94f);

    public Color PressedTint { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.6f);

    /// <summary>Interactable, enabled, on an active object, and no opacity group above locks it.</summary>
    public bool IsInteractableInHierarchy => Interactable && IsActiveAndEnabled && OpacityGroup.AllowsInteraction(Transform);

    /// <summary>The pointer rests over the button without a press.</summary>
    public bool IsHovered => SceneObject.Runtime.Interface.Hovered == this;

    /// <summary>A press that began on the button is held, and the pointer is over it.</summary>
    public bool IsPressed => SceneObject.Runtime.Interface.PressedUnderPointer == this;

    public Color CurrentTint
    {
        get
        {
            if (!IsInteractableInHierarchy) return DisabledTint;
            if (IsPressed) return PressedTint;
            return IsHovered ? HoverTint : NormalTint;
        }
    }

    protected override void OnCreated() => TargetImage ??= GetComponent<Image>();
}
