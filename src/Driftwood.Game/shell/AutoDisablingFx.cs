using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Shell;

/// <summary>Deactivates a finished effect's object so that a pooled effect can be played again.</summary>
public sealed class AutoDisablingFx : Behaviour
{
    public ParticleEffect? Fx { get; private set; }

    protected override void OnCreated() => Fx = GetComponent<ParticleEffect>();

    protected override void OnAfterUpdate()
    {
        if (Fx is not null && !Fx.IsPlaying) SceneObject.SetActive(false);
    }
}
