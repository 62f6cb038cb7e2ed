namespace Driftwood.Game.UI;

// The tent's overlay: sleep, and open the upgrade panel.
public sealed class UITentOverlay : UIShowable<UITentOverlay>
{
    protected override void OnEnabled() => Instance = this;
}
