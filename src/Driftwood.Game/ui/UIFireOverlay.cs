namespace Driftwood.Game.UI;

// The bonfire's overlay: add meat, eat, open the upgrade panel, and the cooking bar.
public sealed class UIFireOverlay : UIShowable<UIFireOverlay>
{
    // the eat button hides itself without cooked meat, so it is not enabled with the overlay
    protected override void OnEnabled()
    {
        Instance = this;
        UIFireEatMeatButton.Instance?.UpdateButton();
    }
}
