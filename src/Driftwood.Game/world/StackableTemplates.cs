using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Game.Art;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.World;

// The carried pieces, one per resource under "Stackables/": small versions of the gathering
// points, each about one pile slot high, so that a pile on the back reads as a tidy column.
// No volume: a piece in a pile must not be noticed by the player's own zone.
public static class StackableTemplates
{
    private static readonly Material s_Material = new("Carried piece", Color.White);

    private static readonly (string Path, Template Template)[] s_Pieces =
    [
        Piece(ResourceType.STONE, ResourceModels.Stone(), 0.5f),
        Piece(ResourceType.BRANCH, ResourceModels.BranchBundle(), 1f),
        Piece(ResourceType.TISSUE, ResourceModels.Tissue(), 0.6f),
        Piece(ResourceType.MEAT, ResourceModels.RawMeat(), 0.7f),
        Piece(ResourceType.MEDKIT, ResourceModels.Medkit(), 0.6f),
        Piece(ResourceType.ROPE, ResourceModels.Rope(), 0.55f),
    ];

    public static void Register(ResourceLibrary resources)
    {
        foreach (var piece in s_Pieces) resources.Register(piece.Path, piece.Template);
    }

    private static (string Path, Template Template) Piece(ResourceType type, Mesh mesh, float scale) =>
        (StackablesManager.PathOf(type), new($"{type} piece", root =>
        {
            root.Layer = Layers.STACKABLE;
            root.AddComponent<Stackable>().Type = type;
            var model = SceneObject.Create("Model", root.Transform);
            model.Transform.LocalScale = new Vector3(scale);
            MeshRenderer.Add(model, mesh, s_Material);
        }));
}
