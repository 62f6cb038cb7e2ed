namespace Driftwood.Game.UI;

// The bonfire's upgrade panel; it leaves the player free to walk away, which closes it.
public sealed class UIFireUpgrade : UIShowable<UIFireUpgrade>
{
    protected override void OnEnabled() => Instance = this;
}
