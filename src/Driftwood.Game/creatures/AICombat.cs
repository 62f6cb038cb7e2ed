using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Game.Player;

namespace Driftwood.Game.Creatures;

/// <summary>
/// Strikes the player while the creature fights and the player is within reach. A blow once
/// started always lands after the attack delay; the next one waits for the attack pose to end.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AICombat : Behaviour
{
    private AIAnimator? AIAnimator;
    private AIStats? AIStats;
    private PlayerManager? Player;
    private bool m_IsFighting;
    private bool IsAttacking;

    private readonly RoutinePool<AICombat> m_Blows = new(static (step, combat) => combat.BlowStep(step));

    public int AttackDamage { get; set; } = 10;

    public float AttackRange { get; set; } = 1.5f;

    public bool Attacking => IsAttacking;

    public AIStats? Stats => AIStats;

    public bool IsFighting
    {
        get => m_IsFighting;
        set
        {
            m_IsFighting = value;
            if (value) Player ??= PlayerManager.Instance;
        }
    }

    protected override void OnCreated()
    {
        AIAnimator = GetComponent<AIAnimator>();
        AIStats = GetComponent<AIStats>();
        Player = PlayerManager.Instance;
    }

    protected override void OnFrameUpdate()
    {
        if (!m_IsFighting || IsAttacking || Player is not { IsAlive: true }) return;
        if (Vector3.Distance(Transform.Position, Player.Transform.Position) < AttackRange) StartRoutine(m_Blows.Next(this));
    }

    private Wait? BlowStep(int step)
    {
        switch (step)
        {
            case 0:
                IsAttacking = true;
                AIAnimator?.Attack();
                return Wait.Seconds(AIAnimator?.AnimationAttackDelay ?? 0f);
            case 1:
                if (Player is { IsAlive: true }) Player.TakeHit(AttackDamage);
                AIAnimator?.ResetAttack();
                return Wait.NextFrame;
            default:
                if (AIAnimator is { Attacking: true }) return Wait.NextFrame;
                IsAttacking = false;
                return null;
        }
    }
}
