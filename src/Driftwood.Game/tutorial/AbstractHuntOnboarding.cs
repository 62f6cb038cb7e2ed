using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

// A step done by a kill: it shows the creature closest to the player, which stands still until
// the camera has been there and back, and is done when the first loot piece of the next kill of
// that kind exists (any creature of the kind, not only the one shown).
public abstract class AbstractHuntOnboarding : AbstractOnboardingStep
{
    private bool m_Listening;

    protected abstract Transform? FindPrey(Vector3 origin);

    protected abstract void ListenToKills(Action<LootingEntity?> handler, bool on);

    protected abstract void OnLootPiece(SpawnableEntity piece);

    // two frame ends first, so that the sequencer's own work of the frame (hiding the step before) is done
    protected IEnumerator<Wait> Hunt()
    {
        var prey = PlayerManager.Instance is { IsAlive: true } player ? FindPrey(player.Transform.Position) : null;
        var mover = prey?.SceneObject.GetComponent<AIMover>();
        mover?.Lock();
        CameraTravelingCallBack = mover is null ? null : () =>
        {
            mover.Unlock();
            CameraTravelingCallBack = null;
        };
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        destination = prey is { SceneObject.IsAlive: true } ? prey : null;
        BaseOnEnable(null);
        ListenToKills(OnKill, true);
        m_Listening = true;
    }

    private void OnKill(LootingEntity? loot)
    {
        if (loot is not null) loot.m_OnLoot = OnLootPiece;
        StopListening();
    }

    protected override void StopListening()
    {
        if (!m_Listening) return;
        ListenToKills(OnKill, false);
        m_Listening = false;
    }
}
