using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Game.Camp;

namespace Driftwood.Game.Player;

/// <summary>
/// The weapon in the player's hand: its strength is the row of the workbench's level, and the
/// model of that level is the one shown (none at level 0).
/// </summary>
public sealed class PlayerWeapon : Behaviour
{
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public sealed record WeaponStats(int m_Damage, float m_Range, float m_AttackDelay);

    public static PlayerWeapon? Instance;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public WeaponStats[] Levels { get; }

    // element i is the model of level i + 1
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public List<SceneObject> weaponObjects = new();

    static PlayerWeapon() => StaticState.Register(static () => Instance = null);

    public PlayerWeapon()
    {
        Instance = this;
        Levels =
        [
            new(4, 2f, 0.5f),
            new(5, 2.5f, 0.5f),
            new(6, 3f, 0.75f),
            new(8, 3f, 1f),
            new(10, 3f, 0.5f),
            new(15, 3f, 0.5f),
        ];
        m_Stats = Levels[0];
    }

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public WeaponStats m_Stats { get; private set; }

    /// <summary>The standing workbench's level, 0 while none stands.</summary>
    public int Level => Math.Clamp(Workbench.Instance?.Level ?? 0, 0, Levels.Length - 1);

    public float Range => m_Stats.m_Range;

    public int Damage => m_Stats.m_Damage;

    protected override void OnStarted() => Upgrade();

    public void Upgrade()
    {
        var level = Level;
        m_Stats = Levels[level];
        if (PlayerAnimator.Instance is { IsAlive: true } animator) animator.ManageLayers();
        for (var i = 0; i < weaponObjects.Count; i++) weaponObjects[i].SetActive(level == i + 1);
    }
}
