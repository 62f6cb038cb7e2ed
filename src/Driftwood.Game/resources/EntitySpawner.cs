using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Resources;

// Clones its template onto the walkable ground, remembers each clone and forgets it when the
// clone reports its end, so that a population manager can replace it.
public class EntitySpawner : Behaviour
{
    public const float MAX_RANGE = 32.5f;
    public const float MIN_DISTANCE_FROM_PLAYER = 15f;
    private const float NAVMESH_SEARCH_DISTANCE = 100f;
    public const int MAX_PLACEMENT_ATTEMPTS = 64;

    public bool SpawnAutomatically = true;
    private float m_Range = MAX_RANGE;

    public float Range
    {
        get => m_Range;
        set => m_Range = Math.Clamp(value, 0f, MAX_RANGE);
    }

    protected readonly Vector3 worldCenter = new(65f, 13f, 65f);

    public Template? Template;
    public int NumberToSpawn;
    protected readonly List<SpawnableEntity> m_Entities = new();
    protected PlayerManager? playerManager;

    public int NumberOfEntities => m_Entities.Count;

    public virtual void SpawnEntities()
    {
        for (var i = 0; i < NumberToSpawn; i++) SpawnEntity(DefineRandomPosition());
    }

    public virtual SpawnableEntity? SpawnEntity() => SpawnEntity(DefineRandomPosition());

    public virtual SpawnableEntity? SpawnEntity(Vector3 worldPosition) => SpawnEntity(worldPosition, Transform);

    public virtual SpawnableEntity? SpawnEntity(Vector3 worldPosition, Transform? parent)
    {
        var clone = CloneTemplate(worldPosition, parent);
        if (clone is null) return null;
        clone.OnDestroyEntity += () => RemoveEntity(clone);
        m_Entities.Add(clone);
        return clone;
    }

    // anywhere on the island's disc that lies on the mesh and farther than 15 from the player;
    // with the player standing where no point is that far, the farthest point of a bounded search
    protected virtual Vector3 DefineRandomPosition()
    {
        playerManager = LivePlayer();
        var best = worldCenter;
        var bestDistance = float.NegativeInfinity;
        for (var attempt = 0; attempt < MAX_PLACEMENT_ATTEMPTS; attempt++)
        {
            var offset = InsideUnitCircle() * Range;
            var candidate = new Vector3(worldCenter.X + offset.X, worldCenter.Y, worldCenter.Z + offset.Y);
            candidate = NavMeshUtils.FindClosestNavMeshPoint(Runtime, candidate, NAVMESH_SEARCH_DISTANCE);
            if (playerManager is null) return candidate;
            var distance = Vector3.Distance(candidate, playerManager.Transform.Position);
            if (distance > MIN_DISTANCE_FROM_PLAYER) return candidate;
            if (distance > bestDistance) (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    protected virtual void RemoveEntity(SpawnableEntity entity) => m_Entities.Remove(entity);

    // the template's own rotation, under the given parent; the clone's enable step runs before this returns
    protected SpawnableEntity? CloneTemplate(Vector3 worldPosition, Transform? parent)
    {
        if (Template is null) return null;
        var clone = Runtime.Clone(Template, parent, worldPosition, null);
        return clone.GetComponent<SpawnableEntity>()
            ?? throw new InvalidOperationException($"Template {Template.Name} has no {nameof(SpawnableEntity)} on its root.");
    }

    protected Vector2 InsideUnitCircle()
    {
        var random = Runtime.Random;
        var angle = MathF.Tau * random.NextSingle();
        var radius = MathF.Sqrt(random.NextSingle());
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    protected static PlayerManager? LivePlayer() => PlayerManager.Instance is { IsAlive: true } player ? player : null;
}
