using System.Numerics;
using Driftwood.CommandLine;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Player;
using Raylib_cs;
using Transform = Driftwood.Engine.Core.Transform;
using EngineMesh = Driftwood.Engine.Rendering.Mesh;

namespace Driftwood.Rendering;

// The 3D pass: the sun's shadow depths around the character (high quality), the sky, then every
// enabled mesh renderer the main camera can see: small opaque ones first, then the large ground
// chunks (the depth test then spares their pixels hidden under what stands on them), those faded
// out of the character's way (dithered), blob shadows, and see-through ones and the water,
// farthest first. Only casters whose shadow can fall in view go into the shadow pass.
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
    // ground and sea chunks are larger: they take shadows but throw none
    public const float LARGEST_CASTER = 10f;
    // smaller objects resting on the ground get a blob instead of a shadow-map shadow
    private const float BLOB_RADIUS = 0.7f;
    private const float BLOB_REACH = 0.5f;
    private const float BLOB_SPREAD = 1.3f;
    private const float CHARACTER_BLOB = 0.55f;
    private const float CHARACTER_RIM = 0.4f;
    private const int FRAMES_BETWEEN_SWEEPS = 120;
    // farther off, a tuft of grass is a pixel or two: not worth its vertices
    private const float DECORATION_DISTANCE = 50f;

    private readonly Runtime m_Runtime;
    private readonly WorldShader m_Shader;
    private readonly WorldShader m_Dithered;
    private readonly WorldShader m_Water = WorldShader.Load(WorldShaderSource.WATER);
    private readonly WorldShader? m_Instanced;
    private readonly ShadowMap? m_ShadowMap;
    private readonly GroundHeights m_Ground = new();
    private readonly CharacterView m_Character = new();
    private readonly MeshCache m_Meshes = new();
    private readonly EngineMesh m_Blob = BlobShadow.Build();
    private readonly List<MeshRenderer> m_DrawnLastFrame = [];
    private readonly List<MeshRenderer> m_SeeThrough = [];
    private readonly List<MeshRenderer> m_Large = [];
    private readonly List<(MeshRenderer Renderer, float Fade)> m_Faded = [];
    private readonly List<Matrix4x4> m_Blobs = [];
    private readonly DistanceComparer m_FarthestFirst = new();
    private readonly Dictionary<InstancedMeshRenderer, (Matrix4x4[] Source, Matrix4x4[] Transposed)> m_TransposedInstances = new(ReferenceEqualityComparer.Instance);
    private readonly List<InstancedMeshRenderer> m_GoneSets = [];
    private HeightField? m_Field;
    private int m_Frame;

    public SceneRenderer(Runtime runtime, RenderQuality quality)
    {
        m_Runtime = runtime;
        var shadows = quality == RenderQuality.Low ? WorldShaderSource.NO_SHADOWS : "";
        m_Shader = WorldShader.Load(shadows);
        m_Dithered = WorldShader.Load(shadows + WorldShaderSource.DITHERED);
        if (quality == RenderQuality.Low) return;
        m_ShadowMap = ShadowMap.TryCreate();
        // the default shader that stands in for a broken one cannot place instanced copies
        var instanced = WorldShader.Load(WorldShaderSource.INSTANCED);
        if (instanced.IsCompiled) m_Instanced = instanced;
        else instanced.Dispose();
    }

    public void Draw(int width, int height)
    {
        ForgetLastFrame();
        var camera = Camera.Main;
        var atmosphere = FirstOf<Atmosphere>();
        var sun = FirstOf<DirectionalLight>();
        var lighting = SceneLighting.From(sun, atmosphere);
        var character = PlayerManager.Instance is { IsActiveAndEnabled: true } player ? player.Transform : null;
        // before the shadow pass, which tells her parts apart from the small things that get blobs
        if (camera is not null) m_Character.BeginFrame(character, camera.Transform.Position + camera.RenderOffset, m_Runtime.Clock.UnscaledDeltaTime);
        if (m_Frame++ % FRAMES_BETWEEN_SWEEPS == 0 || m_Field is null) Sweep();
        if (camera is null || width <= 0 || height <= 0) SkyBackdrop.Draw(camera, atmosphere, width, height);
        else
        {
            var aspect = (float)width / height;
            var frustum = new ViewFrustum(camera, aspect);
            // the depth pass goes first: switching to its target and back would cost the window's pass a flush
            var shadow = sun is not null ? DrawShadows(lighting, character?.Position ?? camera.Transform.Position, frustum) : SunShadow.Off;
            SkyBackdrop.Draw(camera, atmosphere, width, height);
            DrawWorld(camera, lighting, shadow, character, frustum, aspect);
        }
        m_Meshes.EndFrame();
    }

    public void Dispose()
    {
        m_Meshes.Dispose();
        m_Ground.Dispose();
        m_ShadowMap?.Dispose();
        m_Instanced?.Dispose();
        m_Dithered.Dispose();
        m_Water.Dispose();
        m_Shader.Dispose();
    }

    private SunShadow DrawShadows(in SceneLighting lighting, Vector3 focus, in ViewFrustum frustum)
    {
        if (m_ShadowMap is null) return SunShadow.Off;
        m_ShadowMap.Begin(lighting.LightDirection, focus);
        var view = m_ShadowMap.View;
        var renderers = m_Runtime.Registry.Of<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled || !IsOpaqueLit(renderer.Material)) continue;
            var world = renderer.Transform.LocalToWorld;
            var (center, radius) = ViewFrustum.WorldSphere(mesh.Bounds, world);
            if (radius > LARGEST_CASTER || (radius < BLOB_RADIUS && !m_Character.IsCharacter(renderer.Transform))) continue;
            if (!view.Covers(center, radius)) continue;
            var (reach, reachRadius) = SunView.ShadowReach(center, radius, lighting.LightDirection, GroundHeightUnder(center));
            if (frustum.CanSee(reach, reachRadius)) m_ShadowMap.Draw(m_Meshes.Get(mesh), world);
        }
        ShadowMap.End();
        return m_ShadowMap.Shadow;
    }

    private void DrawWorld(Camera camera, in SceneLighting lighting, in SunShadow shadow, Transform? character, in ViewFrustum frustum, float aspect)
    {
        var eye = camera.Transform.Position + camera.RenderOffset;
        var seconds = (float)(m_Runtime.Clock.Time % WAVE_PERIOD_SECONDS);
        m_Ground.Follow(m_Field);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(MirroredCamera(camera));
        {
            ShiftLens(camera, aspect);
            Rlgl.Scalef(-1f, 1f, 1f);
            Rlgl.SetCullFace(CULL_FRONT_FACES);
            m_Shader.BeginFrame(lighting, eye, seconds, shadow, m_Ground);
            m_Dithered.BeginFrame(lighting, eye, seconds, shadow, m_Ground);
            m_Water.BeginFrame(lighting, eye, seconds, shadow, m_Ground);
            m_Instanced?.BeginFrame(lighting, eye, seconds, shadow, m_Ground);
            DrawOpaque(frustum, character);
            DrawLarge();
            DrawDecoration(frustum, eye);
            DrawFaded();
            DrawBlobs();
            DrawSeeThrough(eye);
            Rlgl.SetCullFace(CULL_BACK_FACES);
        }
        Raylib.EndMode3D();
    }

    private void DrawOpaque(in ViewFrustum frustum, Transform? character)
    {
        m_SeeThrough.Clear();
        m_Faded.Clear();
        m_Blobs.Clear();
        if (character is not null && m_ShadowMap is null) AddBlob(character.Position, CHARACTER_BLOB);
        var renderers = m_Runtime.Registry.Of<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            m_Meshes.Touch(mesh);
            var world = renderer.Transform.LocalToWorld;
            var (center, radius) = ViewFrustum.WorldSphere(mesh.Bounds, world);
            if (!frustum.CanSee(center, radius)) continue;
            var look = renderer.Material;
            if (!IsOpaque(look)) m_SeeThrough.Add(renderer);
            else if (radius > LARGEST_CASTER) m_Large.Add(renderer);
            else if (look.Shading != Shading.Lit) DrawRenderer(m_Shader, renderer, mesh, default);
            else DrawLitObject(renderer, mesh, center, radius);
        }
    }

    private void DrawLarge()
    {
        foreach (var renderer in m_Large) DrawRenderer(m_Shader, renderer, renderer.Mesh!, default);
        m_Large.Clear();
    }

    private void DrawLitObject(MeshRenderer renderer, EngineMesh mesh, Vector3 center, float radius)
    {
        if (m_Character.IsCharacter(renderer.Transform))
        {
            DrawRenderer(m_Shader, renderer, mesh, new DrawStyle(CHARACTER_RIM, 0f, 0f));
            return;
        }
        if (radius < BLOB_RADIUS) AddBlobIfResting(center, radius);
        var fade = m_Character.FadeOf(renderer, center, radius);
        if (fade > 0f) m_Faded.Add((renderer, fade));
        else DrawRenderer(m_Shader, renderer, mesh, default);
    }

    // grass, flowers and pebbles: one call per patch of one model in view and near enough, at high
    // quality only
    private void DrawDecoration(in ViewFrustum frustum, Vector3 eye)
    {
        if (m_Instanced is null) return;
        var sets = m_Runtime.Registry.Of<InstancedMeshRenderer>();
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            if (set.Mesh is not { } mesh || set.Instances.Length == 0 || !set.IsActiveAndEnabled) continue;
            var bounds = set.WorldBounds;
            m_Meshes.Touch(mesh);
            var radius = bounds.Size.Length() * 0.5f;
            if (Vector3.Distance(bounds.Center, eye) - radius > DECORATION_DISTANCE || !frustum.CanSee(bounds.Center, radius)) continue;
            m_Instanced.DrawInstanced(m_Meshes.Get(mesh), set.Material, TransposedInstances(set));
        }
    }

    private Matrix4x4[] TransposedInstances(InstancedMeshRenderer set)
    {
        if (m_TransposedInstances.TryGetValue(set, out var known) && ReferenceEquals(known.Source, set.Instances)) return known.Transposed;
        Matrix4x4[] transposed = [.. set.Instances.Select(Matrix4x4.Transpose)];
        m_TransposedInstances[set] = (set.Instances, transposed);
        return transposed;
    }

    private void DrawFaded()
    {
        foreach (var (renderer, fade) in m_Faded) DrawRenderer(m_Dithered, renderer, renderer.Mesh!, new DrawStyle(0f, fade, 0f));
    }

    private void DrawBlobs()
    {
        if (m_Blobs.Count == 0) return;
        var mesh = m_Meshes.Get(m_Blob);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var blob in m_Blobs) m_Shader.Draw(mesh, BlobShadow.Look, blob, default);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawSeeThrough(Vector3 eye)
    {
        if (m_SeeThrough.Count == 0) return;
        m_FarthestFirst.Eye = eye;
        m_SeeThrough.Sort(m_FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var renderer in m_SeeThrough)
        {
            var mesh = renderer.Mesh!;
            var surface = ViewFrustum.WorldSphere(mesh.Bounds, renderer.Transform.LocalToWorld).Center.Y;
            DrawRenderer(renderer.Material.Shading == Shading.Water ? m_Water : m_Shader, renderer, mesh, new DrawStyle(0f, 0f, surface));
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawRenderer(WorldShader shader, MeshRenderer renderer, EngineMesh mesh, in DrawStyle style)
    {
        shader.Draw(m_Meshes.Get(mesh), renderer.Material, renderer.Transform.LocalToWorld, style);
        renderer.ReportVisibility(true);
        m_DrawnLastFrame.Add(renderer);
    }

    private void AddBlobIfResting(Vector3 center, float radius)
    {
        var ground = GroundHeightUnder(center);
        if (center.Y - radius - ground < BLOB_REACH) AddBlob(center with { Y = ground }, radius * BLOB_SPREAD);
    }

    private void AddBlob(Vector3 foot, float radius) => m_Blobs.Add(BlobShadow.Under(foot, radius, GroundHeightUnder(foot)));

    private float GroundHeightUnder(Vector3 point) =>
        m_Field is { } field && field.Contains(point.X, point.Z) ? field.SampleHeight(point.X, point.Z) : point.Y;

    private void ForgetLastFrame()
    {
        foreach (var renderer in m_DrawnLastFrame) renderer.ReportVisibility(false);
        m_DrawnLastFrame.Clear();
    }

    // Now and then: drop what is kept for renderers that are gone, and look for the ground again (a
    // scene may have been loaded or unloaded).
    private void Sweep()
    {
        m_Character.Sweep();
        foreach (var set in m_TransposedInstances.Keys)
            if (!set.IsActiveAndEnabled) m_GoneSets.Add(set);
        foreach (var set in m_GoneSets) m_TransposedInstances.Remove(set);
        m_GoneSets.Clear();
        m_Field = null;
        var renderers = m_Runtime.Registry.Of<MeshRenderer>();
        for (var i = 0; i < renderers.Count && m_Field is null; i++)
            if (renderers[i].IsActiveAndEnabled && renderers[i].Mesh is { } mesh && mesh.Bounds.Size.X > LARGEST_CASTER)
                m_Field = renderers[i].SceneObject.GetComponentInParent<TerrainCollider>()?.HeightField;
    }

    private T? FirstOf<T>() where T : RegisteredComponent<T>
    {
        var components = m_Runtime.Registry.Of<T>();
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled) return components[i];
        return null;
    }

    private static bool IsOpaque(Engine.Rendering.Material look) => look.Color.A >= OPAQUE_ALPHA && look.Shading != Shading.Water;

    private static bool IsOpaqueLit(Engine.Rendering.Material look) => IsOpaque(look) && look.Shading == Shading.Lit;

    private static Camera3D MirroredCamera(Camera camera)
    {
        var transform = camera.Transform;
        var position = Mirror(transform.Position + camera.RenderOffset);
        return new Camera3D(position, position + Mirror(transform.Forward), Mirror(transform.Up), camera.FieldOfView,
            CameraProjection.Perspective);
    }

    // BeginMode3D's projection, with its window slid by the camera's lens shift
    private static void ShiftLens(Camera camera, float aspect)
    {
        var shift = camera.LensShift;
        if (shift == Vector2.Zero) return;
        double top = camera.NearClip * Math.Tan(camera.FieldOfView * Math.PI / 360.0), right = top * aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right * (1 + shift.X), right * (1 - shift.X), -top * (1 - shift.Y), top * (1 + shift.Y), camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
