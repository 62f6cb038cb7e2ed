namespace Driftwood.Game.Tests;

// Cases that build no runtime and read only the game's fixed tables and generated content
// (meshes, sounds, language tables), so they may run while the game-state cases do.
[CollectionDefinition(NAME)]
public sealed class NoGameStateCollection
{
    public const string NAME = "no game state";
}
