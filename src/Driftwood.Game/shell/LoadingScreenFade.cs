using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Shell;

/// <summary>
/// Eases the cut from the loading screen to the island: the frame the screen hides itself, a
/// still copy of its last look (the full bar, "100 %") takes its place and fades out over
/// <see cref="FADE_LENGTH"/> seconds of unscaled time. The loading screen itself keeps its own
/// rule and hides at once; only the picture fades.
/// </summary>
public sealed class LoadingScreenFade : Behaviour
{
    public const float FADE_LENGTH = 0.5f;

    public OpacityGroup? m_Curtain;

    private bool m_WasHidden;
    private float m_Elapsed = FADE_LENGTH;

    public bool IsFading => m_Elapsed < FADE_LENGTH;

    // after the updates, so that the copy is up in the very frame the screen went down
    protected override void OnAfterUpdate()
    {
        var hidden = LoadingScreenManager.instance is { hidden: true };
        if (hidden && !m_WasHidden) m_Elapsed = 0f;
        else if (IsFading) m_Elapsed += Clock.UnscaledDeltaTime;
        m_WasHidden = hidden;
        if (m_Curtain is null) return;
        m_Curtain.SceneObject.SetActive(IsFading);
        m_Curtain.Opacity = 1f - SmoothStep(m_Elapsed / FADE_LENGTH);
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
