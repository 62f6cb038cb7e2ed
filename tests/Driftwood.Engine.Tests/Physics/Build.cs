using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Terrain;

namespace Driftwood.Engine.Tests.Physics;

// Colliders on fresh objects of the running engine, placed before they are added.
internal static class Build
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        var box = Place(name, position, rotation).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var sphere = Place(name, position).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height)
    {
        var capsule = Place(name, position).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    // a moving body: the marker, a sphere collider and a probe on one object
    public static SphereCollider Body(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var sphere = Sphere(name, position, radius, trigger);
        sphere.IsStatic = false;
        sphere.SceneObject.AddComponent<PhysicsBody>();
        sphere.SceneObject.AddComponent<VolumeProbe>();
        return sphere;
    }

    public static TerrainCollider Ground(HeightField field)
    {
        var ground = SceneObject.Create("ground").AddComponent<TerrainCollider>();
        ground.HeightField = field;
        return ground;
    }

    public static HeightField Field(Func<float, float, float> height, Vector2 origin, float cellSize, int samplesX, int samplesZ)
    {
        var heights = new float[samplesX * samplesZ];
        for (var iz = 0; iz < samplesZ; iz++)
            for (var ix = 0; ix < samplesX; ix++)
                heights[iz * samplesX + ix] = height(origin.X + ix * cellSize, origin.Y + iz * cellSize);
        return new HeightField(origin, cellSize, samplesX, samplesZ, heights);
    }

    public static CharacterController Controller(Vector3 feet)
    {
        var body = Place("walker", feet);
        body.AddComponent<VolumeProbe>();
        return body.AddComponent<CharacterController>();
    }

    private static SceneObject Place(string name, Vector3 position, Quaternion? rotation = null)
    {
        var target = SceneObject.Create(name);
        target.Transform.Position = position;
        if (rotation is { } turn) target.Transform.Rotation = turn;
        return target;
    }
}
