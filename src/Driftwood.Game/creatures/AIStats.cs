using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Creatures;

/// <summary>The creature's health: takes the player's hits, starts death at 0 and shows each hit.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AIStats : Behaviour
{
    public int m_MaxHealth = 100;
    public int m_Health = 100;
    private bool m_IsDead;
    private AIBlinker? blinker;

    public event Action<AIStats>? OnHit;

    public bool IsDead => m_IsDead;

    public int Health => m_Health;

    public int MaxHealth => m_MaxHealth;

    protected override void OnEnabled() => blinker = GetComponent<AIBlinker>();

    // a creature already dead takes no more hits: no health change, no second death, no blink
    public void TakeHit(int damage)
    {
        if (m_IsDead) return;
        var health = m_Health - damage;
        m_Health = health < 0 ? 0 : Math.Min(m_MaxHealth, health);
        if (m_Health <= 0)
        {
            m_IsDead = true;
            GetComponent<AIMover>()?.Die();
        }
        blinker?.Blink();
        OnHit?.Invoke(this);
    }
}
