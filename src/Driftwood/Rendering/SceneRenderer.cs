using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Raylib_cs;

namespace Driftwood.Rendering;

// The 3D pass: the sky, then every enabled mesh renderer the main camera can see, opaque ones
// first and see-through ones after them, farthest first.
//
// The game's world is left-handed (+x to the right of a camera looking along +z) and OpenGL's is
// right-handed, so the view mirrors x: the camera is given to raylib mirrored and the modelview
// scales x by -1. Mirroring turns every triangle's winding around, so front faces are culled.
public sealed class SceneRenderer : IDisposable
{
    private const float OpaqueAlpha = 0.999f;
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;
    // waves keep their shape for an hour, then jump once, before float precision frays them
    private const double WavePeriodSeconds = 3600;

    private readonly Runtime runtime;
    private readonly WorldShader shader = WorldShader.Load();
    private readonly MeshCache meshes = new();
    private readonly List<MeshRenderer> drawnLastFrame = [];
    private readonly List<MeshRenderer> seeThrough = [];
    private readonly DistanceComparer farthestFirst = new();

    public SceneRenderer(Runtime runtime) => this.runtime = runtime;

    public void Draw(int width, int height)
    {
        ForgetLastFrame();
        var camera = Camera.Main;
        var atmosphere = FirstOf<Atmosphere>();
        SkyBackdrop.Draw(camera, atmosphere, width, height);
        if (camera is not null && width > 0 && height > 0) DrawWorld(camera, atmosphere, (float)width / height);
        meshes.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }

    private void DrawWorld(Camera camera, Atmosphere? atmosphere, float aspect)
    {
        var eye = camera.Transform.Position + camera.RenderOffset;
        var frustum = new ViewFrustum(camera, aspect);
        var lighting = SceneLighting.From(FirstOf<DirectionalLight>(), atmosphere);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(MirroredCamera(camera));
            Rlgl.Scalef(-1f, 1f, 1f);
            Rlgl.SetCullFace(CullFrontFaces);
            shader.BeginFrame(lighting, eye, (float)(runtime.Clock.Time % WavePeriodSeconds));
            DrawOpaque(frustum);
            DrawSeeThrough(eye);
            Rlgl.SetCullFace(CullBackFaces);
        Raylib.EndMode3D();
    }

    private void DrawOpaque(in ViewFrustum frustum)
    {
        seeThrough.Clear();
        var renderers = runtime.Registry.Of<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            meshes.Touch(mesh);
            if (!frustum.CanSee(mesh.Bounds, renderer.Transform.LocalToWorld)) continue;
            if (renderer.Material.Color.A < OpaqueAlpha) seeThrough.Add(renderer);
            else DrawRenderer(renderer, mesh);
        }
    }

    private void DrawSeeThrough(Vector3 eye)
    {
        if (seeThrough.Count == 0) return;
        farthestFirst.Eye = eye;
        seeThrough.Sort(farthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var renderer in seeThrough) DrawRenderer(renderer, renderer.Mesh!);
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderer(MeshRenderer renderer, Engine.Rendering.Mesh mesh)
    {
        shader.Draw(meshes.Get(mesh), renderer.Material, renderer.Transform.LocalToWorld);
        renderer.ReportVisibility(true);
        drawnLastFrame.Add(renderer);
    }

    private void ForgetLastFrame()
    {
        foreach (var renderer in drawnLastFrame) renderer.ReportVisibility(false);
        drawnLastFrame.Clear();
    }

    private T? FirstOf<T>() where T : RegisteredComponent<T>
    {
        var components = runtime.Registry.Of<T>();
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) return components[i];
        return null;
    }

    private static Camera3D MirroredCamera(Camera camera)
    {
        var transform = camera.Transform;
        var position = Mirror(transform.Position + camera.RenderOffset);
        return new Camera3D(position, position + Mirror(transform.Forward), Mirror(transform.Up), camera.FieldOfView,
            CameraProjection.Perspective);
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
