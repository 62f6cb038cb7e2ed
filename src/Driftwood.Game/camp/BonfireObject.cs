using Driftwood.Engine.Core;

namespace Driftwood.Game.Camp;

/// <summary>One level's look of the bonfire; only the shown one follows the fuel with its flames.</summary>
public sealed class BonfireObject : Behaviour
{
    public Bonfire? m_Bonfire;
    public List<SceneObject> m_FireParticles = new();

    private Bonfire? Owner => m_Bonfire ??= GetComponentInParent<Bonfire>();

    protected override void OnEnabled()
    {
        if (Owner is not { } owner) return;
        owner.ClearFuelListeners();
        owner.OnFuelChange_UpdateFireParticlesState += UpdateFireParticlesState;
    }

    // only its own listener: a hidden level object switched off must not unhook the shown one
    protected override void OnDisabled()
    {
        if (Owner is { } owner) owner.OnFuelChange_UpdateFireParticlesState -= UpdateFireParticlesState;
    }

    public void ToggleFireParticlesState(bool active)
    {
        foreach (var particles in m_FireParticles) particles.SetActive(active);
    }

    private void UpdateFireParticlesState(int fuel) => ToggleFireParticlesState(fuel > 0);
}
