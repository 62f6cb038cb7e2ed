using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Stacks the shown counters among its children from the top, one step apart, in the children's
// order: a hidden counter leaves no gap, so a single counter sits at the top of the column. One
// that has just been hidden keeps its slot while it shrinks away, so none slides under it.
public sealed class UICounterColumn : Behaviour
{
    public float m_Top;
    public float m_Step;

    protected override void OnAfterUpdate()
    {
        var slot = 0;
        foreach (var child in Transform.Children)
        {
            if (!HoldsSlot(child.SceneObject) || child.SceneObject.GetComponent<RectBox>() is not { } box) continue;
            var wanted = new Vector2(box.AnchoredPosition.X, m_Top + slot * m_Step);
            if (box.AnchoredPosition != wanted) box.AnchoredPosition = wanted;
            slot++;
        }
    }

    private static bool HoldsSlot(SceneObject counter) =>
        counter.ActiveSelf || counter.GetComponent<PopTransition>() is { IsVanishing: true };
}
