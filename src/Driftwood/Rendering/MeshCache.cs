using EngineMesh = Driftwood.Engine.Rendering.Mesh;

namespace Driftwood.Rendering;

// GPU copies of the engine's meshes, uploaded on first use and again when a mesh's version
// changes. A copy that no enabled renderer has asked for during a while is released.
public sealed class MeshCache : IDisposable
{
    private const int FramesBetweenSweeps = 60;
    private const int UnusedFramesBeforeRelease = 300;

    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> released = [];
    private int frame;

    public int Count => uploaded.Count;

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            gpu.Upload(mesh);
            uploaded.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            gpu.Unload();
            gpu.Upload(mesh);
        }
        gpu.LastUsedFrame = frame;
        return gpu.Mesh;
    }

    // Keeps a mesh's copy alive while its renderer is only culled this frame.
    public void Touch(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu)) gpu.LastUsedFrame = frame;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % FramesBetweenSweeps != 0) return;
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastUsedFrame > UnusedFramesBeforeRelease) released.Add(mesh);
        foreach (var mesh in released)
        {
            uploaded[mesh].Unload();
            uploaded.Remove(mesh);
        }
        released.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) gpu.Unload();
        uploaded.Clear();
    }
}
