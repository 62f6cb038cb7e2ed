using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Keeps a panel's cost slots centred: the slots keep their places, since a slot's place picks
// its price line, and the row slides by half a step for each slot hidden at its end.
public sealed class UICostRow : Behaviour
{
    public float SlotStep;

    private UIResourceCost[]? m_Slots;
    private RectBox? m_Box;
    private Vector2 m_Home;

    protected override void OnStarted()
    {
        m_Slots = GetComponentsInChildren<UIResourceCost>(includeInactive: true);
        m_Box = GetComponent<RectBox>();
        if (m_Box is not null) m_Home = m_Box.AnchoredPosition;
    }

    protected override void OnAfterUpdate()
    {
        if (m_Slots is null || m_Box is null) return;
        var hidden = 0;
        foreach (var slot in m_Slots)
            if (slot.m_CircleImage is { SceneObject.ActiveSelf: false }) hidden++;
        m_Box.AnchoredPosition = m_Home + new Vector2(hidden * SlotStep / 2f, 0f);
    }
}
