using Driftwood.Engine.UI;
using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// The progress of the piece on the fire, shown while raw meat cooks. The fire keeps its progress
// itself; the bar reads it each frame while the overlay that holds it is up.
public sealed class BonfireCookingSlider : UIInstance<BonfireCookingSlider>
{
    public Slider? slider;

    public float Value
    {
        set
        {
            if (slider is not null) slider.Value = value;
            Show();
        }
    }

    public void Show() => slider?.SceneObject.SetActive(true);

    public void Hide() => slider?.SceneObject.SetActive(false);

    protected override void OnEnabled()
    {
        Instance = this;
        slider = GetComponentInChildren<Slider>(includeInactive: true);
        Follow();
    }

    protected override void OnFrameUpdate() => Follow();

    private void Follow()
    {
        if (Bonfire.Instance is { IsCooking: true } bonfire) Value = bonfire.CookingProgress;
        else Hide();
    }
}
