namespace Driftwood.Game.Ads;

/// <summary>The default local layer: every load brings a placeholder ad after a short wait, drawn by the game.</summary>
public sealed class DemoAdMediation : LocalAdMediation
{
    public const float LOAD_DELAY = 3f;

    private DemoAdScreen? m_Screen;

    protected override float LoadDelay => LOAD_DELAY;

    protected override bool ServesAds => true;

    /// <summary>The banner and the card on screen, once the layer has had something to show.</summary>
    public DemoAdScreen? Screen => m_Screen is { IsAlive: true } ? m_Screen : null;

    // the canvas comes with the first change and lasts the run, as an outside layer's would
    protected override void ShowState()
    {
        if (Screen is null)
        {
            m_Screen = DemoAdLayout.Build(this);
            m_Screen.SceneObject.Runtime.Scenes.MarkSurvivesSceneLoads(m_Screen.SceneObject);
        }
        m_Screen!.Follow(this);
    }
}
