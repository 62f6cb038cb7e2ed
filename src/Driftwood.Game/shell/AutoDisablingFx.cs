namespace Driftwood.Game.Shell;

/// <summary>Deactivates a finished effect's object so that a pooled effect can be played again.</summary>
public sealed class AutoDisablingFx : EffectLifetime
{
    protected override void OnEffectFinished() => SceneObject.SetActive(false);
}
