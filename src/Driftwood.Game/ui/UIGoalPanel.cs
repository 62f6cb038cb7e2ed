using Driftwood.Engine.UI;
using Driftwood.Game.Resources;

namespace Driftwood.Game.UI;

// The tutorial's goal line, with or without a picture; the steps show and hide it.
public sealed class UIGoalPanel : UIShowable<UIGoalPanel>
{
    public TextField? m_Text;
    public Image? m_Image;

    public void Show(string text, ResourceType resourceType) =>
        Show(text, SpritesManager.ResourceTypes.GetValueOrDefault(resourceType));

    // a missing picture shows none, rather than the image's bare colour
    public void Show(string text, Sprite? sprite)
    {
        if (m_Image is not null)
        {
            m_Image.Sprite = sprite;
            m_Image.Enabled = sprite is not null;
        }
        Show(text);
    }

    // the picture stays as it was
    public void Show(string text)
    {
        if (m_Text is not null) m_Text.Text = text;
        Show();
    }
}
