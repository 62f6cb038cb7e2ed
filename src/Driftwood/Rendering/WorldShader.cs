using System.Numerics;
using Raylib_cs;
using EngineMaterial = Driftwood.Engine.Rendering.Material;

namespace Driftwood.Rendering;

// One program of the 3D pass and the raylib material that carries it, with the sun's shadow
// depths and the ground's heights in its second and third texture slots, into DrawMesh.
public sealed unsafe class WorldShader : IDisposable
{
    private const int SHADOW_SLOT = 1;
    private const int GROUND_SLOT = 2;

    private readonly Material m_Material;
    private readonly int m_Tint;
    private readonly int m_Shading;
    private readonly int m_Rim;
    private readonly int m_Fade;
    private readonly int m_SeaLevel;
    private readonly int m_Time;
    private readonly int m_LightDirection;
    private readonly int m_LightColor;
    private readonly int m_AmbientColor;
    private readonly int m_FogColor;
    private readonly int m_FogRange;
    private readonly int m_CameraPosition;
    private readonly int m_LightMatrix;
    private readonly int m_Shadows;
    private readonly int m_GroundArea;

    private WorldShader(Shader shader, bool compiled)
    {
        IsCompiled = compiled;
        m_Material = Raylib.LoadMaterialDefault();
        m_Material.Shader = shader;
        m_Tint = Location("tint");
        m_Shading = Location("shading");
        m_Rim = Location("rim");
        m_Fade = Location("fade");
        m_SeaLevel = Location("seaLevel");
        m_Time = Location("time");
        m_LightDirection = Location("lightDirection");
        m_LightColor = Location("lightColor");
        m_AmbientColor = Location("ambientColor");
        m_FogColor = Location("fogColor");
        m_FogRange = Location("fogRange");
        m_CameraPosition = Location("cameraPosition");
        m_LightMatrix = Location("lightMatrix");
        m_Shadows = Location("shadows");
        m_GroundArea = Location("groundArea");
    }

    /// <summary>False when raylib fell back to its default shader, which knows none of this one's inputs.</summary>
    public bool IsCompiled { get; }

    private Shader Shader => m_Material.Shader;

    // A shader that does not compile comes back from raylib empty (no program, no locations), and
    // drawing with it would crash; raylib's own default shader stands in for it, so the world is
    // drawn in its vertex colours only, and the reason is on standard error.
    public static WorldShader Load(string variant)
    {
        var shader = Raylib.LoadShaderFromMemory(WorldShaderSource.Vertex(variant), WorldShaderSource.Fragment(variant));
        var compiled = Raylib.IsShaderValid(shader) && Raylib.GetShaderLocation(shader, "tint") >= 0;
        if (!compiled)
        {
            Console.Error.WriteLine("driftwood: a world shader did not compile; the island is drawn unlit.");
            if (Raylib.IsShaderValid(shader)) Raylib.UnloadShader(shader);
            shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        // DrawMeshInstanced feeds the copies' matrices to the attribute at the model matrix's slot
        // (never written into the stand-in default shader, which others share)
        else if (variant == WorldShaderSource.INSTANCED)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return new WorldShader(shader, compiled);
    }

    public void BeginFrame(in SceneLighting lighting, Vector3 camera, float seconds, in SunShadow shadow, GroundHeights ground)
    {
        Raylib.SetShaderValue(Shader, m_Time, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, m_LightDirection, lighting.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_LightColor, lighting.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_AmbientColor, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_FogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, m_FogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, m_CameraPosition, camera, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(Shader, m_LightMatrix, Matrix4x4.Transpose(shadow.WorldToLight));
        Raylib.SetShaderValue(Shader, m_Shadows, shadow.IsOn ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, m_GroundArea, ground.Area, ShaderUniformDataType.Vec4);
        m_Material.Maps[SHADOW_SLOT].Texture = shadow.Depths;
        m_Material.Maps[GROUND_SLOT].Texture = ground.Heights;
    }

    // The engine's matrices multiply row vectors; raylib's multiply column vectors.
    public void Draw(Mesh mesh, EngineMaterial look, in Matrix4x4 localToWorld, in DrawStyle style)
    {
        SetLook(look, style);
        Raylib.DrawMesh(mesh, m_Material, Matrix4x4.Transpose(localToWorld));
    }

    // raylib multiplies each copy's matrix after the modelview's: the mirror of the view still holds
    public void DrawInstanced(Mesh mesh, EngineMaterial look, Matrix4x4[] transposedInstances)
    {
        SetLook(look, default);
        Raylib.DrawMeshInstanced(mesh, m_Material, transposedInstances, transposedInstances.Length);
    }

    // the material unloads its shader with it; the textures belong to their owners
    public void Dispose()
    {
        m_Material.Maps[SHADOW_SLOT].Texture = default;
        m_Material.Maps[GROUND_SLOT].Texture = default;
        Raylib.UnloadMaterial(m_Material);
    }

    private void SetLook(EngineMaterial look, in DrawStyle style)
    {
        Raylib.SetShaderValue(Shader, m_Tint, look.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, m_Shading, (int)look.Shading, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, m_Rim, style.Rim, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, m_Fade, style.Fade, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, m_SeaLevel, style.SeaLevel, ShaderUniformDataType.Float);
    }

    private int Location(string name) => Raylib.GetShaderLocation(m_Material.Shader, name);
}
