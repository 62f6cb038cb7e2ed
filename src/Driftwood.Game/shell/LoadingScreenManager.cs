using System.Globalization;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Shell;

/// <summary>
/// Covers the first seconds with a filling bar while game time stands still. The bar is a timed
/// animation, not the progress of the scene load.
/// </summary>
public sealed class LoadingScreenManager : Singleton<LoadingScreenManager>
{
    public const float LOADING_SPEED = 0.4f;

    public Slider? slider;

    public TextField? percentageText;

    public bool hidden;

    /// <summary>Whether the bar has filled once: from then on the game runs in its steady state.</summary>
    public bool HasFinished { get; private set; }

    protected override void OnCreated() => SingletonAwake(this);

    protected override void OnStarted() => Show();

    public void Show()
    {
        Clock.TimeScale = 0f;
        if (slider is not null) slider.Value = 0f;
        SetChildrenActive(true);
        hidden = false;
    }

    public void Hide()
    {
        hidden = true;
        HasFinished = true;
        SetChildrenActive(false);
        Clock.TimeScale = 1f;
    }

    protected override void OnFrameUpdate()
    {
        if (hidden || slider is null) return;
        slider.Value += LOADING_SPEED * Clock.FixedUnscaledDeltaTime;
        if (slider.Value == 1f) Hide();
        if (percentageText is not null)
            percentageText.Text = (slider.Value * 100f).ToString("0", CultureInfo.InvariantCulture) + " %";
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in Transform.Children) child.SceneObject.SetActive(active);
    }
}
