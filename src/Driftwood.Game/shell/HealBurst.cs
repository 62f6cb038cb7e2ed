using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Shell;

// A heal on the figure: a green glow swells around her and fades while sparks rise beside her and
// shrink away, all following the age of the effect on the same object. The parts are made with
// the effect, so playing it makes nothing new.
public sealed class HealBurst : Behaviour
{
    public const float FLASH_LENGTH = 0.45f;
    public const float FLASH_START_SCALE = 0.55f;
    public const float FLASH_END_SCALE = 1.5f;
    public const float FLASH_ALPHA = 0.65f;
    public const float SPARK_LIFE = 0.7f;

    // metres per second
    public const float SPARK_RISE = 1.5f;

    public Transform? m_Flash;
    public Material? m_FlashMaterial;
    public Transform[] m_Sparks = [];
    public Vector3[] m_SparkStarts = [];
    public float[] m_SparkDelays = [];

    private ParticleEffect? m_Fx;

    /// <summary>The whole burst: the glow and the last spark.</summary>
    public float Length => Math.Max(FLASH_LENGTH, (m_SparkDelays.Length > 0 ? m_SparkDelays.Max() : 0f) + SPARK_LIFE);

    protected override void OnCreated() => m_Fx = GetComponent<ParticleEffect>();

    protected override void OnFrameUpdate()
    {
        var age = m_Fx?.Age ?? 0f;
        ShowFlash(age / FLASH_LENGTH);
        for (var i = 0; i < m_Sparks.Length; i++) ShowSpark(i, (age - m_SparkDelays[i]) / SPARK_LIFE);
    }

    private void ShowFlash(float t)
    {
        if (m_Flash is null || m_FlashMaterial is null) return;
        t = Math.Clamp(t, 0f, 1f);
        var grown = 1f - (1f - t) * (1f - t);
        m_Flash.LocalScale = new Vector3(FLASH_START_SCALE + (FLASH_END_SCALE - FLASH_START_SCALE) * grown);
        m_FlashMaterial.Color = m_FlashMaterial.Color.WithAlpha(FLASH_ALPHA * (1f - t) * (1f - t));
    }

    // not yet started and burnt out sparks are shrunk to nothing
    private void ShowSpark(int index, float t)
    {
        var spark = m_Sparks[index];
        var alive = t is >= 0f and < 1f;
        spark.LocalScale = alive ? new Vector3(MathF.Sin(MathF.PI * Math.Max(t, 0.15f))) : Vector3.Zero;
        spark.LocalPosition = m_SparkStarts[index] + new Vector3(0f, SPARK_RISE * SPARK_LIFE * Math.Clamp(t, 0f, 1f), 0f);
    }
}
