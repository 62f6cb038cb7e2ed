using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Shell;

/// <summary>Removes a one-shot effect's object once the effect has finished playing.</summary>
public sealed class AutoDestroyingFx : Behaviour
{
    public ParticleEffect? Fx { get; private set; }

    protected override void OnCreated() => Fx = GetComponent<ParticleEffect>();

    protected override void OnAfterUpdate()
    {
        if (Fx is not null && !Fx.IsPlaying) SceneObject.Destroy(SceneObject);
    }
}
