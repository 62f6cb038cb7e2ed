using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>Destroys its object when the object is deactivated.</summary>
public sealed class DestroyOnDisable : Behaviour
{
    protected override void OnDisabled()
    {
        if (!SceneObject.ActiveInHierarchy) SceneObject.Destroy(SceneObject);
    }
}
