using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// Fades, locks or lets the pointer through a whole subtree of widgets: opacities multiply down
/// the tree, and any group below which interaction or the pointer is switched off wins over the
/// groups beneath it.
/// </summary>
public sealed class OpacityGroup : Component
{
    private float m_Opacity = 1f;

    /// <summary>0 (invisible) to 1; NaN reads as 0.</summary>
    public float Opacity
    {
        get => m_Opacity;
        set => m_Opacity = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every button below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the whole subtree.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every enabled group on the object and its ancestors allows interaction.</summary>
    public static bool AllowsInteraction(Transform from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is OpacityGroup { Interactable: false, IsActiveAndEnabled: true }) return false;
        }
        return true;
    }
}
