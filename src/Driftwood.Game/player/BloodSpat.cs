using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Player;

/// <summary>
/// A short burst of droplets flung from a hit, falling and shrinking away; the object switches
/// itself off when the burst is over, so that the next hit can play it again.
/// </summary>
public sealed class BloodSpat : Behaviour
{
    public const float LIFETIME = 0.45f;
    private const float GRAVITY = 9f;
    private const float MIN_SPEED = 1.5f;
    private const float MAX_SPEED = 3.2f;
    private const float UPWARD = 1.2f;

    public Transform[] Droplets = [];

    private Vector3[] m_Velocities = [];
    private float m_Age;

    /// <summary>Starts the burst at a point, the droplets flung out around the given turn.</summary>
    public void Play(Vector3 position, Quaternion rotation)
    {
        if (m_Velocities.Length != Droplets.Length) m_Velocities = new Vector3[Droplets.Length];
        Transform.Position = position;
        Transform.Rotation = rotation;
        var random = Runtime.Random;
        for (var i = 0; i < Droplets.Length; i++)
        {
            var angle = MathF.Tau * (i + random.NextSingle() * 0.5f) / Droplets.Length;
            var speed = MIN_SPEED + (MAX_SPEED - MIN_SPEED) * random.NextSingle();
            // flung sideways and a little up in world space, whatever the burst's turn
            m_Velocities[i] = new Vector3(MathF.Cos(angle) * speed, UPWARD + random.NextSingle() * UPWARD, MathF.Sin(angle) * speed);
            Droplets[i].Position = position;
            Droplets[i].LocalScale = Vector3.One;
        }
        m_Age = 0f;
        SceneObject.SetActive(true);
    }

    protected override void OnFrameUpdate()
    {
        var dt = Clock.DeltaTime;
        m_Age += dt;
        if (m_Age >= LIFETIME)
        {
            SceneObject.SetActive(false);
            return;
        }
        var size = Vector3.One * (1f - m_Age / LIFETIME);
        for (var i = 0; i < Droplets.Length; i++)
        {
            m_Velocities[i].Y -= GRAVITY * dt;
            Droplets[i].Position += m_Velocities[i] * dt;
            Droplets[i].LocalScale = size;
        }
    }
}
