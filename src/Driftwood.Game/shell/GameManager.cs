namespace Driftwood.Game.Shell;

/// <summary>The game scene's manager of start-up chores.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    protected override void OnCreated() => SingletonAwake(this);
}
