using EngineMesh = Driftwood.Engine.Rendering.Mesh;

namespace Driftwood.Rendering;

// GPU copies of the engine's meshes, uploaded on first use and again when a mesh's version
// changes. A copy that no enabled renderer has asked for during a while is released.
public sealed class MeshCache : IDisposable
{
    private const int FRAMES_BETWEEN_SWEEPS = 60;
    private const int UNUSED_FRAMES_BEFORE_RELEASE = 300;

    private readonly Dictionary<EngineMesh, GpuMesh> m_Uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> m_Released = [];
    private int m_Frame;

    public int Count => m_Uploaded.Count;

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (!m_Uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            gpu.Upload(mesh);
            m_Uploaded.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            gpu.Unload();
            gpu.Upload(mesh);
        }
        gpu.LastUsedFrame = m_Frame;
        return gpu.Mesh;
    }

    // Keeps a mesh's copy alive while its renderer is only culled this frame.
    public void Touch(EngineMesh mesh)
    {
        if (m_Uploaded.TryGetValue(mesh, out var gpu)) gpu.LastUsedFrame = m_Frame;
    }

    public void EndFrame()
    {
        m_Frame++;
        if (m_Frame % FRAMES_BETWEEN_SWEEPS != 0) return;
        foreach (var (mesh, gpu) in m_Uploaded)
            if (m_Frame - gpu.LastUsedFrame > UNUSED_FRAMES_BEFORE_RELEASE) m_Released.Add(mesh);
        foreach (var mesh in m_Released)
        {
            m_Uploaded[mesh].Unload();
            m_Uploaded.Remove(mesh);
        }
        m_Released.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in m_Uploaded.Values) gpu.Unload();
        m_Uploaded.Clear();
    }
}
