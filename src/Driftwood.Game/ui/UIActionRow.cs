using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Keeps an overlay's round buttons side by side in the middle of its plate, which fits them: a
// button that hides itself (no cooked meat to eat, no upgrade left) leaves no gap behind.
public sealed class UIActionRow : Behaviour
{
    public float Step;
    public float Margin;
    public float MinWidth;

    private RectBox[]? m_Actions;
    private RectBox? m_Plate;

    // on opening too, so that the plate shows its buttons in place from its first frame
    protected override void OnEnabled() => Arrange();

    protected override void OnAfterUpdate() => Arrange();

    // the buttons are found on first use: they are added after this component
    private void FindActions()
    {
        m_Plate = GetComponent<RectBox>();
        var buttons = GetComponentsInChildren<Button>(includeInactive: true);
        var actions = new List<RectBox>();
        foreach (var button in buttons)
            if (button.Transform.Parent == Transform && button.GetComponent<RectBox>() is { } box) actions.Add(box);
        m_Actions = [.. actions];
    }

    private void Arrange()
    {
        if (m_Actions is null) FindActions();
        if (m_Plate is null || m_Actions is null) return;
        var shown = 0;
        foreach (var action in m_Actions)
            if (action.SceneObject.ActiveSelf) shown++;
        var index = 0;
        foreach (var action in m_Actions)
        {
            if (!action.SceneObject.ActiveSelf) continue;
            action.AnchoredPosition = new Vector2((index - (shown - 1) / 2f) * Step, action.AnchoredPosition.Y);
            index++;
        }
        m_Plate.SizeDelta = new Vector2(Math.Max(shown * Step + Margin, MinWidth), m_Plate.SizeDelta.Y);
    }
}
