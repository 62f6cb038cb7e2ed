using System.Numerics;
using Raylib_cs;
using EngineMesh = Driftwood.Engine.Rendering.Mesh;

namespace Driftwood.Rendering;

// The GPU copy of one engine mesh: positions, face normals and vertex colours, drawn without
// indices since every triangle owns its corners. The CPU arrays are freed once uploaded.
internal sealed unsafe class GpuMesh
{
    public Mesh Mesh;
    public int Version;
    public int LastUsedFrame;

    public void Upload(EngineMesh source)
    {
        var count = source.Vertices.Length;
        var mesh = new Mesh(count, source.TriangleCount)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
        };
        source.Vertices.CopyTo(new Span<Vector3>(mesh.Vertices, count));
        source.Normals.CopyTo(new Span<Vector3>(mesh.Normals, count));
        CopyColors(source, new Span<byte>(mesh.Colors, count * 4));
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuArrays(ref mesh);
        Mesh = mesh;
        Version = source.Version;
    }

    public void Unload()
    {
        Raylib.UnloadMesh(Mesh);
        Mesh = default;
    }

    private static void CopyColors(EngineMesh source, Span<byte> into)
    {
        for (var i = 0; i < source.Colors.Length; i++)
        {
            var color = source.Colors[i];
            into[i * 4] = ColorConversion.ToByte(color.R);
            into[i * 4 + 1] = ColorConversion.ToByte(color.G);
            into[i * 4 + 2] = ColorConversion.ToByte(color.B);
            into[i * 4 + 3] = ColorConversion.ToByte(color.A);
        }
    }

    private static void FreeCpuArrays(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
    }
}
