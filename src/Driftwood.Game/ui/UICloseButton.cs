namespace Driftwood.Game.UI;

// The close button of a building's panel: hides the panel, then ticks.
public abstract class UICloseButton<T> : UIInstance<T> where T : UICloseButton<T>
{
    private readonly Action m_Press;

    protected UICloseButton() => m_Press = Press;

    protected abstract void Close();

    protected override void OnEnabled()
    {
        Instance = (T)this;
        UIButtonWiring.Rewire(GetComponent<Engine.UI.Button>(), m_Press);
    }

    private void Press()
    {
        Close();
        UIClickSound.Play();
    }
}
