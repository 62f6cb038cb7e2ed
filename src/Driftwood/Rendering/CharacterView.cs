using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// Keeps the character in sight: what stands between the camera and her fades out over a few
// frames (drawn dithered), and comes back once she has walked past. The character's own
// renderers are told apart for the rim of light that lifts her off every ground.
public sealed class CharacterView
{
    public const float FADED = 0.7f;

    // half a second to fade fully, either way
    private const float FADE_PER_SECOND = FADED * 2f;
    private const float CHEST_HEIGHT = 1f;
    // her own width, so that a crown that only grazes the line of sight still clears it
    private const float CLEARANCE = 0.45f;

    private readonly Dictionary<MeshRenderer, float> m_Fades = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> m_Settled = [];
    private Transform? m_Character;
    private Vector3 m_Eye;
    private Vector3 m_Chest;
    private float m_Step;

    public void BeginFrame(Transform? character, Vector3 eye, float seconds)
    {
        m_Character = character;
        m_Eye = eye;
        m_Chest = character is null ? eye : character.Position + new Vector3(0f, CHEST_HEIGHT, 0f);
        m_Step = FADE_PER_SECOND * Math.Clamp(seconds, 0f, 0.1f);
    }

    public bool IsCharacter(Transform transform) =>
        m_Character is not null && (transform == m_Character || transform.IsChildOf(m_Character));

    /// <summary>The fade for a renderer whose mesh lies in the given world sphere, moved one frame on.</summary>
    public float FadeOf(MeshRenderer renderer, Vector3 center, float radius)
    {
        var target = m_Character is not null && Hides(center, radius) ? FADED : 0f;
        m_Fades.TryGetValue(renderer, out var fade);
        if (fade == target) return fade;
        fade = target > fade ? MathF.Min(target, fade + m_Step) : MathF.Max(target, fade - m_Step);
        if (fade == 0f) m_Fades.Remove(renderer);
        else m_Fades[renderer] = fade;
        return fade;
    }

    // A culled renderer keeps its fade for when it shows again; a disabled or destroyed one drops it.
    public void Sweep()
    {
        foreach (var renderer in m_Fades.Keys)
            if (!renderer.IsActiveAndEnabled) m_Settled.Add(renderer);
        foreach (var renderer in m_Settled) m_Fades.Remove(renderer);
        m_Settled.Clear();
    }

    // Whether the sphere crosses the line of sight from the eye to her chest, in front of her.
    public bool Hides(Vector3 center, float radius)
    {
        var sight = m_Chest - m_Eye;
        var length = sight.Length();
        if (length < 1e-3f) return false;
        var along = Vector3.Dot(center - m_Eye, sight / length);
        if (along <= 0f || along >= length) return false;
        var closest = m_Eye + sight / length * along;
        return Vector3.Distance(center, closest) < radius + CLEARANCE;
    }
}
