using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Creatures;

/// <summary>Loads the scene's pool of blink materials, the lighter copies a struck creature shows.</summary>
public sealed class MaterialsManager : Behaviour
{
    public const string BLINKED_MATERIALS_PATH = "BlinkedMaterials/";

    static MaterialsManager() => StaticState.Register(static () => BlinkedMaterials = null);

    [SuppressMessage("Design", "CA2211", Justification = "the scene's shared pool, replaced by each game scene")]
    public static List<Material>? BlinkedMaterials { get; private set; }

    protected override void OnCreated() => BlinkedMaterials = new List<Material>(Runtime.Resources.LoadAll<Material>(BLINKED_MATERIALS_PATH));
}
