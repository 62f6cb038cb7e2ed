using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tutorial;

// The starving lesson's first step: hunt an animal. Before the bonfire stands there is nothing to
// cook on, so the lesson waits for the bonfire and the main line goes on meanwhile.
public sealed class StarvingOnboarding : AbstractHuntOnboarding
{
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public static event Action<SpawnableEntity>? OnAnimalLoot_ShowGrabMeatOnboarding;

    private static bool s_WaitsForTheBonfire;

    static StarvingOnboarding() => StaticState.Register(static () =>
    {
        OnAnimalLoot_ShowGrabMeatOnboarding = null;
        s_WaitsForTheBonfire = false;
    });

    protected override void OnCreated() => PrepareSideStep(Register);

    private void Register() => Onboarding.Instance?.RegisterEventStep(Onboarding.OnStarving_ShowOnboarding, () => SceneObject.SetActive(true), null);

    protected override void OnEnabled()
    {
        if (Bonfire.Instance is null)
        {
            WaitForTheBonfire();
            return;
        }
        StartRoutine(HuntWhenAnimalsAreOut());
    }

    private void WaitForTheBonfire()
    {
        Register();
        if (!s_WaitsForTheBonfire) Bonfire.OnUnlock_ShowStarvingOnboarding += static () => Onboarding.OnStarving_ShowOnboarding.Invoke();
        s_WaitsForTheBonfire = true;
        Onboarding.Instance?.ResumeOnboarding();
        StopAllRoutines();
        SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> HuntWhenAnimalsAreOut()
    {
        yield return Wait.Until(static () => AnimalsManager.Instance is not { IsAlive: true } animals || animals.Initialized);
        var hunt = Hunt();
        while (hunt.MoveNext()) yield return hunt.Current;
    }

    protected override Transform? FindPrey(Vector3 origin) => AnimalsManager.FindClosest(origin);

    protected override void ListenToKills(Action<LootingEntity?> handler, bool on)
    {
        if (on) AnimalsManager.m_OnAnimalKilled += handler;
        else AnimalsManager.m_OnAnimalKilled -= handler;
    }

    // every piece goes to the grab step; the step itself completes once
    protected override void OnLootPiece(SpawnableEntity piece)
    {
        Complete();
        OnAnimalLoot_ShowGrabMeatOnboarding?.Invoke(piece);
    }
}
