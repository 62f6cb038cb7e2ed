using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Rendering;
using Raylib_cs;
using Material = Driftwood.Engine.Rendering.Material;

namespace Driftwood.RenderBaseline;

// One frame the plain way: every caster into the shadow map, every mesh into the window, the
// decoration in its instanced calls, the see-through ones last with blending, as the game's
// passes do, without culling, fading or blobs.
public sealed class BaselineDrawer : IDisposable
{
    private readonly BaselineScene m_Scene;
    private readonly WorldShader m_Shader = WorldShader.Load("");
    private readonly WorldShader m_Instanced = WorldShader.Load(WorldShaderSource.INSTANCED);
    private readonly ShadowMap? m_ShadowMap = ShadowMap.TryCreate();
    private readonly GroundHeights m_Ground = new();
    private readonly MeshCache m_Meshes = new();

    private readonly List<Matrix4x4[]> m_Decoration;

    public BaselineDrawer(BaselineScene scene)
    {
        m_Scene = scene;
        m_Decoration = [.. scene.Decoration.Select(set => set.Instances.Select(Matrix4x4.Transpose).ToArray())];
        m_Ground.Follow(scene.Ground);
    }

    public void Draw(float seconds)
    {
        Raylib.BeginDrawing();
        var shadow = DrawShadows();
        Raylib.ClearBackground(ColorConversion.ToRaylib(m_Scene.Atmosphere?.FogColor ?? SkyBackdrop.DefaultSky));
        Rlgl.SetClipPlanes(m_Scene.Near, m_Scene.Far);
        Raylib.BeginMode3D(new Camera3D(Mirror(m_Scene.Eye), Mirror(m_Scene.Eye + m_Scene.Forward), Mirror(m_Scene.Up),
            m_Scene.FieldOfView, CameraProjection.Perspective));
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.SetCullFace(0);
        m_Shader.BeginFrame(m_Scene.Lighting, m_Scene.Eye, seconds, shadow, m_Ground);
        m_Instanced.BeginFrame(m_Scene.Lighting, m_Scene.Eye, seconds, shadow, m_Ground);
        DrawParts(opaque: true);
        for (var i = 0; i < m_Decoration.Count; i++)
            m_Instanced.DrawInstanced(m_Meshes.Get(m_Scene.Decoration[i].Mesh!), m_Scene.Decoration[i].Material, m_Decoration[i]);
        Rlgl.DisableDepthMask();
        DrawParts(opaque: false);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        m_Meshes.EndFrame();
    }

    public void Dispose()
    {
        m_Meshes.Dispose();
        m_Ground.Dispose();
        m_ShadowMap?.Dispose();
        m_Instanced.Dispose();
        m_Shader.Dispose();
    }

    private SunShadow DrawShadows()
    {
        if (m_ShadowMap is null) return SunShadow.Off;
        m_ShadowMap.Begin(m_Scene.Lighting.LightDirection, m_Scene.Focus);
        foreach (var part in m_Scene.Parts)
            if (IsOpaque(part.Material) && part.Material.Shading == Shading.Lit && ThrowsShadow(part))
                m_ShadowMap.Draw(m_Meshes.Get(part.Mesh), part.LocalToWorld);
        ShadowMap.End();
        return m_ShadowMap.Shadow;
    }

    private void DrawParts(bool opaque)
    {
        foreach (var part in m_Scene.Parts)
        {
            if (IsOpaque(part.Material) != opaque) continue;
            var surface = Vector3.Transform(part.Mesh.Bounds.Center, part.LocalToWorld).Y;
            m_Shader.Draw(m_Meshes.Get(part.Mesh), part.Material, part.LocalToWorld, new DrawStyle(0f, 0f, surface));
        }
    }

    // the game's rule: ground and sea take shadows but throw none
    private static bool ThrowsShadow(BaselinePart part) =>
        ViewFrustum.WorldSphere(part.Mesh.Bounds, part.LocalToWorld).Radius <= SceneRenderer.LARGEST_CASTER;

    private static bool IsOpaque(Material look) => look.Color.A >= 0.999f && look.Shading != Shading.Water;

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
