using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>Removes a one-shot effect's object once the effect has finished playing.</summary>
public sealed class AutoDestroyingFx : EffectLifetime
{
    protected override void OnEffectFinished() => SceneObject.Destroy(SceneObject);
}
