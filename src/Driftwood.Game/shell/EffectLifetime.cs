using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Shell;

/// <summary>Watches the effect on its own object and acts once, after the updates, when it has stopped playing.</summary>
public abstract class EffectLifetime : Behaviour
{
    public ParticleEffect? Fx { get; private set; }

    protected override void OnCreated() => Fx = GetComponent<ParticleEffect>();

    protected override void OnAfterUpdate()
    {
        if (Fx is not null && !Fx.IsPlaying) OnEffectFinished();
    }

    protected abstract void OnEffectFinished();
}
