/*
 * Starts a routine that locks the player, waits for the black screen to cover the picture,
 * respawns her behind it and unlocks her after a further pause, so the jump to the start is not
 * seen.
 */
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Player;

/// <summary>Runs the death sequence: lock, revive at the start, and give control back 2 s later.</summary>
public sealed class PlayerDeathManager : Behaviour
{
    public const float REVIVED_LOCK_TIME = 2f;

    public static PlayerDeathManager? Instance;

    static PlayerDeathManager() => StaticState.Register(static () => Instance = null);

    public PlayerDeathManager() => Instance = this;

    protected override void OnEnabled() => Instance = this;

    public void Die() => StartRoutine(DeathRoutine());

    private static IEnumerator<Wait> DeathRoutine()
    {
        var player = PlayerManager.Instance;
        if (player is null) yield break;
        player.LockMovement();
        // With no UIManager the wait below ends at once.
        Singleton<UIManager>.instance?.ShowBlackScreen();
        while (Singleton<UIManager>.instance is { IsScreenBlack: false }) yield return Wait.NextFrame;
        // Respawn clears m_hasDied, so from here only the LOCKED phase keeps her still.
        player.Respawn();
        yield return Wait.Seconds(REVIVED_LOCK_TIME);
        player.gamePhase = PlayerGamePhase.NORMAL;
    }
}
