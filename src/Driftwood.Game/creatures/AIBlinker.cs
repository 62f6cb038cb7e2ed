using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Creatures;

/// <summary>
/// Shows a hit: every body material swapped for its blinked copy for a quarter of a second (a
/// second hit restarts it), and the hit clip played.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AIBlinker : Behaviour
{
    public const float BLINK_DURATION = 0.25f;

    private readonly Dictionary<MeshRenderer, Material[]> m_InitialMaterials = new();
    public List<Material> BlinkedMaterials = new();
    public ClipPlayer? HitAnimation;
    private double m_blinkTime = -1;
    private readonly float m_blinkDuration = BLINK_DURATION;
    private bool m_SetUp;

    public bool IsBlinking => m_blinkTime >= 0;

    protected override void OnEnabled()
    {
        if (m_SetUp) return;
        m_SetUp = true;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var materials = renderer.Materials;
            m_InitialMaterials[renderer] = materials;
            foreach (var material in materials)
                if (MaterialsManager.BlinkedMaterials?.Find(candidate => candidate.Name.Contains(BaseName(material))) is { } found)
                    BlinkedMaterials.Add(found);
        }
    }

    public void Blink()
    {
        foreach (var (renderer, initial) in m_InitialMaterials)
            for (var slot = 0; slot < initial.Length; slot++)
                renderer.SetMaterial(slot, FindBlinked(BaseName(initial[slot])) ?? initial[slot]);
        HitAnimation?.Play();
        m_blinkTime = Clock.Time;
    }

    protected override void OnFrameUpdate()
    {
        if (m_blinkTime < 0 || Clock.Time <= m_blinkTime + m_blinkDuration) return;
        foreach (var (renderer, initial) in m_InitialMaterials) renderer.Materials = initial;
        m_blinkTime = -1;
    }

    private Material? FindBlinked(string name)
    {
        foreach (var material in BlinkedMaterials)
            if (material.Name.Contains(name)) return material;
        return null;
    }

    private static string BaseName(Material material) => material.Name.Replace(Material.INSTANCE_SUFFIX, "");
}
