using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Shell;

namespace Driftwood.Game.World;

// The player's heal effect: a translucent green glow around the figure and a ring of small
// sparks at different heights, unlit so they read as light. Built hidden; activating it plays it
// once, and it hides itself when done.
public static class HealEffect
{
    public const int SPARKS = 18;

    private const float GLOW_RADIUS = 1f;
    private const float SPARK_RADIUS = 0.1f;

    // the glow's middle, about the figure's chest
    private static readonly Vector3 s_Centre = new(0f, 0.9f, 0f);
    private static readonly Color s_Glow = Color.FromBytes(90, 255, 110);
    private static readonly Color s_Spark = Color.FromBytes(190, 255, 170);

    public static SceneObject Build(Transform player)
    {
        var root = SceneObject.Create("HealFX", player);
        var burst = BuildParts(root.Transform);
        var fx = root.AddComponent<ParticleEffect>();
        fx.Duration = burst.Length;
        root.AddComponent<AutoDisablingFx>();
        root.SetActive(false);
        return root;
    }

    private static HealBurst BuildParts(Transform root)
    {
        var burst = root.SceneObject.AddComponent<HealBurst>();
        var flash = SceneObject.Create("Glow", root);
        flash.Transform.LocalPosition = s_Centre;
        burst.m_FlashMaterial = new Material("Heal glow", s_Glow.WithAlpha(0f), Shading.Unlit);
        MeshRenderer.Add(flash, Sphere("Heal glow", GLOW_RADIUS, 2), burst.m_FlashMaterial);
        burst.m_Flash = flash.Transform;

        var sparkMesh = Sphere("Heal spark", SPARK_RADIUS, 0);
        var sparkMaterial = new Material("Heal spark", s_Spark, Shading.Unlit);
        burst.m_Sparks = new Transform[SPARKS];
        burst.m_SparkStarts = new Vector3[SPARKS];
        burst.m_SparkDelays = new float[SPARKS];
        for (var i = 0; i < SPARKS; i++)
        {
            var spark = SceneObject.Create($"Spark {i}", root);
            MeshRenderer.Add(spark, sparkMesh, sparkMaterial);
            spark.Transform.LocalScale = Vector3.Zero;
            burst.m_Sparks[i] = spark.Transform;
            // spread round the figure by the golden angle, at three distances and rising heights
            var angle = i * 2.39996f;
            var radius = 0.38f + 0.12f * (i % 3);
            burst.m_SparkStarts[i] = new Vector3(MathF.Cos(angle) * radius, 0.15f + 0.06f * i, MathF.Sin(angle) * radius);
            burst.m_SparkDelays[i] = (i % 5) * 0.07f;
        }
        return burst;
    }

    private static Mesh Sphere(string name, float radius, int subdivisions)
    {
        var builder = new MeshBuilder();
        builder.AddLowPolySphere(Vector3.Zero, radius, subdivisions, Color.White);
        return builder.Build(name);
    }
}
