using System.Numerics;
using Raylib_cs;

namespace Driftwood.Rendering;

// The sun's depth texture: drawn each frame from the sun over a square around the character, for
// the world shader to test each pixel against. A machine whose OpenGL cannot draw into a depth
// texture gets no shadows, with one line on standard error.
public sealed unsafe class ShadowMap : IDisposable
{
    public const int TEXELS = 1024;
    public const float HALF_SIZE = 30f;
    public const float DEPTH = 90f;

    private const string DEPTH_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DEPTH_FRAGMENT = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly uint m_Framebuffer;
    private readonly Texture2D m_Depths;
    private readonly Material m_Material;
    private SunView m_View;

    private ShadowMap(uint framebuffer, Texture2D depths, Material material)
    {
        m_Framebuffer = framebuffer;
        m_Depths = depths;
        m_Material = material;
    }

    public static ShadowMap? TryCreate()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depthId = Rlgl.LoadTextureDepth(TEXELS, TEXELS, false);
        Rlgl.FramebufferAttach(framebuffer, depthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var shader = Raylib.LoadShaderFromMemory(DEPTH_VERTEX, DEPTH_FRAGMENT);
        if (framebuffer != 0 && depthId != 0 && Rlgl.FramebufferComplete(framebuffer) && Raylib.IsShaderValid(shader)
            && DepthCompare.TryEnable(depthId))
        {
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            var depths = new Texture2D { Id = depthId, Width = TEXELS, Height = TEXELS, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
            return new ShadowMap(framebuffer, depths, material);
        }
        Console.Error.WriteLine("driftwood: the sun's shadow map could not be made; the island is drawn without shadows.");
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depthId);
        Raylib.UnloadShader(shader);
        return null;
    }

    public SunView View => m_View;

    public SunShadow Shadow => new(true, m_View.WorldToClip, m_Depths);

    // Starts the depth pass around the focus; every Draw until End adds a caster.
    public void Begin(Vector3 lightDirection, Vector3 focus)
    {
        m_View = new SunView(lightDirection, focus, HALF_SIZE, DEPTH, TEXELS);
        Raylib.BeginTextureMode(new RenderTexture2D { Id = m_Framebuffer, Texture = m_Depths, Depth = m_Depths });
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(m_View.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(m_View.View));
        Rlgl.DisableBackfaceCulling();
        // outside a 3D pass raylib leaves the depth test off, and with it the depth writes
        Rlgl.EnableDepthTest();
    }

    public void Draw(Mesh mesh, in Matrix4x4 localToWorld) =>
        Raylib.DrawMesh(mesh, m_Material, Matrix4x4.Transpose(localToWorld));

    // back to the window, with the 2D matrices raylib keeps outside a 3D pass
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadMaterial(m_Material);
        Rlgl.UnloadFramebuffer(m_Framebuffer);
    }
}
