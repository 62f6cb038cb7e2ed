using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Creatures;

namespace Driftwood.Game.UI;

/// <summary>
/// The bar over a creature that has been hit: the share of health it has left, hidden while it
/// is unhurt and once it is dead. It follows the hits rather than polling every frame.
/// </summary>
public sealed class CreatureHealthBar : Behaviour
{
    public SceneObject? Bar;
    public Image? Fill;

    private AIStats? m_Stats;
    private readonly Action<AIStats> m_OnHit;

    public CreatureHealthBar() => m_OnHit = Refresh;

    public bool IsShown => Bar is { ActiveSelf: true };

    protected override void OnEnabled()
    {
        m_Stats ??= GetComponentInParent<AIStats>();
        if (m_Stats is not null)
        {
            m_Stats.OnHit -= m_OnHit;
            m_Stats.OnHit += m_OnHit;
            Refresh(m_Stats);
        }
    }

    protected override void OnDisabled()
    {
        if (m_Stats is not null) m_Stats.OnHit -= m_OnHit;
    }

    private void Refresh(AIStats stats)
    {
        var share = stats.MaxHealth > 0 ? Math.Clamp((float)stats.Health / stats.MaxHealth, 0f, 1f) : 0f;
        if (Fill is not null) Fill.FillAmount = share;
        Bar?.SetActive(!stats.IsDead && share < 1f);
    }
}
