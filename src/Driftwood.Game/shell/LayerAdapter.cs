using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>Puts the object on the obstacle layer while the player is behind it (further along z).</summary>
public sealed class LayerAdapter : Behaviour
{
    public const string PLAYER_TAG = "Player";

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private Transform? player;

    protected override void OnEnabled() => player = Runtime.FindWithTag(PLAYER_TAG)?.Transform;

    protected override void OnFrameUpdate()
    {
        if (player is null || !player.SceneObject.IsAlive) return;
        SceneObject.Layer = player.Position.Z > Transform.Position.Z ? Layers.OBSTACLE : Layers.DEFAULT;
    }
}
