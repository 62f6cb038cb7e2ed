using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// The single warning line that the stat bars show and hide.
public sealed class UITextMessage : UIShowable<UITextMessage>
{
    public TextField? m_Text;

    public void Show(string message)
    {
        m_Text ??= GetComponent<TextField>();
        if (m_Text is not null) m_Text.Text = message;
        Show();
    }
}
