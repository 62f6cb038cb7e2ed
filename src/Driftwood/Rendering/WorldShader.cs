using System.Numerics;
using Raylib_cs;
using EngineMaterial = Driftwood.Engine.Rendering.Material;

namespace Driftwood.Rendering;

// The one shader of the 3D pass and the raylib material that carries it into DrawMesh.
public sealed unsafe class WorldShader : IDisposable
{
    private readonly Material material;
    private readonly int tint;
    private readonly int shading;
    private readonly int time;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int cameraPosition;

    private WorldShader(Shader shader)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        tint = Raylib.GetShaderLocation(shader, "tint");
        shading = Raylib.GetShaderLocation(shader, "shading");
        time = Raylib.GetShaderLocation(shader, "time");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
    }

    private Shader Shader => material.Shader;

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
        Raylib.SetShaderValue(Shader, time, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, lightDirection, lighting.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lighting.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, cameraPosition, camera, ShaderUniformDataType.Vec3);
    }

    // The engine's matrices multiply row vectors; raylib's multiply column vectors.
    public void Draw(Mesh mesh, EngineMaterial look, Matrix4x4 localToWorld)
    {
        Raylib.SetShaderValue(Shader, tint, look.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, shading, (int)look.Shading, ShaderUniformDataType.Int);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(localToWorld));
    }

    // the material unloads its shader with it
    public void Dispose() => Raylib.UnloadMaterial(material);
}
