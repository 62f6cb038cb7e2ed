namespace Driftwood.Game.UI;

// An interface element shown and hidden by activating its own scene object.
public abstract class UIShowable<T> : UIInstance<T> where T : UIShowable<T>
{
    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
