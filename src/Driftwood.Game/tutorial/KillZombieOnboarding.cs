using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

public sealed class KillZombieOnboarding : AbstractHuntOnboarding
{
    protected override void OnEnabled() => StartRoutine(Hunt());

    protected override Transform? FindPrey(Vector3 origin) => ZombiesManager.FindClosest(origin);

    protected override void ListenToKills(Action<LootingEntity?> handler, bool on)
    {
        if (on) ZombiesManager.m_OnZombieKilled += handler;
        else ZombiesManager.m_OnZombieKilled -= handler;
    }

    // every piece of the kill calls here; the step counts the first
    protected override void OnLootPiece(SpawnableEntity piece) => Complete();
}
