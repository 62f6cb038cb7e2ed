using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Shell;
using Driftwood.Game.Tutorial;

namespace Driftwood.Game.UI;

// The ending card: the escape, the time played and the zombies killed, then the choice. Keeping on
// playing goes back to the island with nothing changed; a new game asks first, and only once it
// is confirmed clears the store and opens the island afresh, the cinematic included.
public sealed class UIEndingPanel : UIShowable<UIEndingPanel>
{
    public TextField? m_PlayTime;
    public TextField? m_ZombiesKilled;
    public SceneObject? m_Choices;
    public SceneObject? m_Confirmation;

    public bool IsAsking => m_Confirmation is { ActiveSelf: true };

    public void Show(double seconds, int zombiesKilled)
    {
        if (m_PlayTime is not null) m_PlayTime.Text = FormatPlayTime(seconds);
        if (m_ZombiesKilled is not null) m_ZombiesKilled.Text = Math.Max(zombiesKilled, 0).ToString(CultureInfo.InvariantCulture);
        Ask(false);
        Show();
    }

    public void OnKeepPlaying()
    {
        Hide();
        EscapeSequence.Instance?.Return();
    }

    public void OnNewGame() => Ask(true);

    public void OnCancelNewGame() => Ask(false);

    public void OnConfirmNewGame()
    {
        Store.DeleteAll();
        Store.Flush();
        Hide();
        Singleton<MainManager>.instance?.LoadScene(GameSceneType.GAME);
    }

    /// <summary>Hours, minutes and seconds, the hours only once there are any: 7:05, 1:02:03.</summary>
    public static string FormatPlayTime(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(Math.Floor(seconds), 0d));
        var hours = (int)time.TotalHours;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{time.Minutes:00}:{time.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{time.Minutes}:{time.Seconds:00}");
    }

    private void Ask(bool asking)
    {
        m_Choices?.SetActive(!asking);
        m_Confirmation?.SetActive(asking);
    }
}
