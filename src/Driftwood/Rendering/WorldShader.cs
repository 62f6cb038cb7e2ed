using System.Numerics;
using Raylib_cs;
using EngineMaterial = Driftwood.Engine.Rendering.Material;

namespace Driftwood.Rendering;

// The one shader of the 3D pass and the raylib material that carries it into DrawMesh.
public sealed unsafe class WorldShader : IDisposable
{
    private readonly Material m_Material;
    private readonly int m_Tint;
    private readonly int m_Shading;
    private readonly int m_Time;
    private readonly int m_LightDirection;
    private readonly int m_LightColor;
    private readonly int m_AmbientColor;
    private readonly int m_FogColor;
    private readonly int m_FogRange;
    private readonly int m_CameraPosition;

    private WorldShader(Shader shader)
    {
        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = shader;
        m_Tint = Raylib.GetShaderLocation(shader, "tint");
        m_Shading = Raylib.GetShaderLocation(shader, "shading");
        m_Time = Raylib.GetShaderLocation(shader, "time");
        m_LightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        m_LightColor = Raylib.GetShaderLocation(shader, "lightColor");
        m_AmbientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        m_FogColor = Raylib.GetShaderLocation(shader, "fogColor");
        m_FogRange = Raylib.GetShaderLocation(shader, "fogRange");
        m_CameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
    }

    private Shader Shader => m_Material.Shader;

    // Raylib falls back to its default shader when ours does not compile; the world is then
    // drawn in its vertex colours only, and the reason is on standard error.
    public static WorldShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(WorldShaderSource.Vertex, WorldShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader) || Raylib.GetShaderLocation(shader, "tint") < 0)
            Console.Error.WriteLine("driftwood: the world shader did not compile; the island is drawn unlit.");
        return new WorldShader(shader);
    }

    public void BeginFrame(in SceneLighting lighting, Vector3 camera, float seconds)
    {
        Raylib.SetShaderValue(Shader, m_Time, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, m_LightDirection, lighting.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_LightColor, lighting.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_AmbientColor, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_FogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_FogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, m_CameraPosition, camera, ShaderUniformDataType.Vec3);
    }

    // The engine's matrices multiply row vectors; raylib's multiply column vectors.
    public void Draw(Mesh mesh, EngineMaterial look, Matrix4x4 localToWorld)
    {
        Raylib.SetShaderValue(Shader, m_Tint, look.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, m_Shading, (int)look.Shading, ShaderUniformDataType.Int);
        Raylib.DrawMesh(mesh, m_Material, Matrix4x4.Transpose(localToWorld));
    }

    // the material unloads its shader with it
    public void Dispose() => Raylib.UnloadMaterial(m_Material);
}
