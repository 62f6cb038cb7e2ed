using Driftwood.Game.Localization;

namespace Driftwood.Game.Shell;

/// <summary>The game scene's manager of start-up chores: the texts in the device's language.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    protected override void OnCreated() => SingletonAwake(this);

    protected override void OnStarted() => I18N.TranslateAllText(Runtime);
}
