using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Navigation;

/// <summary>
/// A navigation surface: builds a walkable grid from the enabled colliders on the layers it
/// collects. The grid covers <see cref="Bounds"/>, or else the terrains it collects, in square
/// cells of <see cref="CellSize"/>; a cell is walkable where the terrain's slope is below
/// <see cref="SlopeLimit"/> and the ground is above the water (the tops of the colliders on the
/// "Water" layer), and solid static colliders carve out cells within <see cref="AgentRadius"/>
/// of them. The surface's data counts in the runtime's queries only while it is enabled.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private readonly Stack<NavMeshUpdate> m_SpareUpdates = new();
    private float m_CellSize = 0.5f;
    private int m_StartedBuilds;
    private int m_AppliedBuild;

    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Colliders reaching no higher than the ground or starting above this height over it do not carve.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float SlopeLimit { get; set; } = 40f;

    public float CellSize
    {
        get => m_CellSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be positive.");
            m_CellSize = value;
        }
    }

    /// <summary>The layers whose colliders the surface collects (bit 1 &lt;&lt; layer); all by default.</summary>
    public int LayerMask { get; set; } = -1;

    /// <summary>The region to cover; null covers the collected terrains.</summary>
    public Bounds? Bounds { get; set; }

    public bool HasData => Data is not null;

    /// <summary>Changes whenever new data is put in place, so that users can tell a rebuild happened.</summary>
    public int Version => m_AppliedBuild;

    internal NavMeshData? Data { get; private set; }

    private NavigationWorld World => SceneObject.Runtime.Navigation;

    /// <summary>Builds the grid from the scene as it is now, within this call.</summary>
    public void BuildNavMesh()
    {
        var update = Collect();
        Apply(NavMeshBuilder.Build(update.Sources), ++m_StartedBuilds);
        Recycle(update);
    }

    /// <summary>
    /// Rebuilds the grid on a background thread from the scene as it is now; the old data stays in
    /// use until the new one is put in place at the start of a later frame, when the operation is done.
    /// </summary>
    public NavMeshUpdateOperation UpdateNavMesh()
    {
        var update = Collect();
        var operation = new NavMeshUpdateOperation(update);
        update.Start(++m_StartedBuilds);
        World.Track(update);
        return operation;
    }

    internal bool Collects(Collider collider) => ((LayerMask >> collider.Layer) & 1) != 0;

    // a build that finishes after a later one has been put in place is dropped
    internal void Apply(NavMeshData data, int build)
    {
        if (build < m_AppliedBuild) return;
        m_AppliedBuild = build;
        Data = data;
        World.SurfaceChanged(data);
    }

    protected override void OnEnabled()
    {
        World.Add(this);
        NavMeshUpdate.PreparePool();
    }

    protected override void OnDisabled() => World.Remove(this);

    // a finished build hands its record and sources back for the next one
    internal void Recycle(NavMeshUpdate update)
    {
        update.Retire();
        m_SpareUpdates.Push(update);
    }

    private NavMeshUpdate Collect()
    {
        var update = m_SpareUpdates.Count > 0 ? m_SpareUpdates.Pop() : new NavMeshUpdate(this);
        update.Sources.Collect(this, SceneObject.Runtime.Registry.Of<Collider>());
        return update;
    }
}
