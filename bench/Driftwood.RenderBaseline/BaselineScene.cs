using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Player;
using Driftwood.Rendering;

namespace Driftwood.RenderBaseline;

// Everything the game scene draws, taken once: each enabled renderer's mesh, material and place,
// the camera's view, the sun, the air and the ground.
public sealed record BaselineScene(
    IReadOnlyList<BaselinePart> Parts, IReadOnlyList<InstancedMeshRenderer> Decoration, Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far,
    SceneLighting Lighting, Atmosphere? Atmosphere, Vector3 Focus, HeightField? Ground)
{
    public static BaselineScene Capture(Runtime runtime)
    {
        var parts = new List<BaselinePart>();
        HeightField? ground = null;
        var renderers = runtime.Registry.Of<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            parts.Add(new BaselinePart(mesh, renderer.Material, renderer.Transform.LocalToWorld));
            ground ??= renderer.SceneObject.GetComponentInParent<TerrainCollider>()?.HeightField;
        }
        var decoration = runtime.Registry.Of<InstancedMeshRenderer>().Where(set => set.Mesh is not null).ToList();
        var camera = Camera.Main ?? throw new InvalidOperationException("No main camera.");
        var focus = PlayerManager.Instance?.Transform.Position ?? camera.Transform.Position;
        var transform = camera.Transform;
        return new BaselineScene(parts, decoration, transform.Position, transform.Forward, transform.Up, camera.FieldOfView, camera.NearClip,
            camera.FarClip, SceneLighting.From(First<DirectionalLight>(runtime), First<Atmosphere>(runtime)), First<Atmosphere>(runtime),
            focus, ground);
    }

    private static T? First<T>(Runtime runtime) where T : RegisteredComponent<T>
    {
        var components = runtime.Registry.Of<T>();
        return components.Count > 0 ? components[0] : null;
    }
}
