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
    private const float OPAQUE_ALPHA = 0.999f;
    private const int CULL_FRONT_FACES = 0;
    private const int CULL_BACK_FACES = 1;
    // waves keep their shape for an hour, then jump once, before float precision frays them
    private const double WAVE_PERIOD_SECONDS = 3600;

    private readonly Runtime m_Runtime;
    private readonly WorldShader m_Shader = WorldShader.Load();
    private readonly MeshCache m_Meshes = new();
    private readonly List<MeshRenderer> m_DrawnLastFrame = [];
    private readonly List<MeshRenderer> m_SeeThrough = [];
    private readonly DistanceComparer m_FarthestFirst = new();

    public SceneRenderer(Runtime runtime) => m_Runtime = runtime;

    public void Draw(int width, int height)
    {
        ForgetLastFrame();
        var camera = Camera.Main;
        var atmosphere = FirstOf<Atmosphere>();
        SkyBackdrop.Draw(camera, atmosphere, width, height);
        if (camera is not null && width > 0 && height > 0) DrawWorld(camera, atmosphere, (float)width / height);
        m_Meshes.EndFrame();
    }

    public void Dispose()
    {
        m_Meshes.Dispose();
        m_Shader.Dispose();
    }

    private void DrawWorld(Camera camera, Atmosphere? atmosphere, float aspect)
    {
        var eye = camera.Transform.Position + camera.RenderOffset;
        var frustum = new ViewFrustum(camera, aspect);
        var lighting = SceneLighting.From(FirstOf<DirectionalLight>(), atmosphere);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(MirroredCamera(camera));
        {
            Rlgl.Scalef(-1f, 1f, 1f);
            Rlgl.SetCullFace(CULL_FRONT_FACES);
            m_Shader.BeginFrame(lighting, eye, (float)(m_Runtime.Clock.Time % WAVE_PERIOD_SECONDS));
            DrawOpaque(frustum);
            DrawSeeThrough(eye);
            Rlgl.SetCullFace(CULL_BACK_FACES);
        }
        Raylib.EndMode3D();
    }

    private void DrawOpaque(in ViewFrustum frustum)
    {
        m_SeeThrough.Clear();
        var renderers = m_Runtime.Registry.Of<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            m_Meshes.Touch(mesh);
            if (!frustum.CanSee(mesh.Bounds, renderer.Transform.LocalToWorld)) continue;
            if (renderer.Material.Color.A < OPAQUE_ALPHA) m_SeeThrough.Add(renderer);
            else DrawRenderer(renderer, mesh);
        }
    }

    private void DrawSeeThrough(Vector3 eye)
    {
        if (m_SeeThrough.Count == 0) return;
        m_FarthestFirst.Eye = eye;
        m_SeeThrough.Sort(m_FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var renderer in m_SeeThrough) DrawRenderer(renderer, renderer.Mesh!);
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderer(MeshRenderer renderer, Engine.Rendering.Mesh mesh)
    {
        m_Shader.Draw(m_Meshes.Get(mesh), renderer.Material, renderer.Transform.LocalToWorld);
        renderer.ReportVisibility(true);
        m_DrawnLastFrame.Add(renderer);
    }

    private void ForgetLastFrame()
    {
        foreach (var renderer in m_DrawnLastFrame) renderer.ReportVisibility(false);
        m_DrawnLastFrame.Clear();
    }

    private T? FirstOf<T>() where T : RegisteredComponent<T>
    {
        var components = m_Runtime.Registry.Of<T>();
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
