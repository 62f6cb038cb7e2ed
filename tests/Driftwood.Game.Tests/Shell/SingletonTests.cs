using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Tests.Shell;

public sealed class SingletonTests
{
    private const int TWO_MANAGERS_SCENE = 20;

    private static GameFixture WithTwoManagers(out SceneObject first, out SceneObject second)
    {
        var game = new GameFixture();
        SceneObject? a = null, b = null;
        game.Scenes.Register(new SceneDefinition(TWO_MANAGERS_SCENE, "TwoManagers", _ =>
        {
            a = SceneObject.Create("First");
            a.AddComponent<GameManager>();
            b = SceneObject.Create("Second");
            b.AddComponent<GameManager>();
        }));
        game.Scenes.Load(TWO_MANAGERS_SCENE);
        first = a!;
        second = b!;
        return game;
    }

    [Fact]
    public void TheFirstManagerCreatedWinsAndTheSecondObjectIsGoneAtTheEndOfTheFrame()
    {
        using var game = WithTwoManagers(out var first, out var second);

        Assert.Same(first.GetComponent<GameManager>(), GameManager.instance);
        Assert.False(second.IsAlive);
        Assert.Contains(second, game.Scenes.ActiveScene.GetRootObjects());

        game.Tick();
        Assert.DoesNotContain(second, game.Scenes.ActiveScene.GetRootObjects());
        Assert.Same(first.GetComponent<GameManager>(), GameManager.instance);
    }

    [Fact]
    public void AManagerOfAReloadedSceneRegistersItself()
    {
        using var game = WithTwoManagers(out var first, out _);
        game.Scenes.UnloadAsync(TWO_MANAGERS_SCENE);
        game.Tick();
        Assert.Null(GameManager.instance);

        game.Scenes.LoadAsync(TWO_MANAGERS_SCENE);
        game.Tick();

        var registered = GameManager.instance;
        Assert.NotNull(registered);
        Assert.NotSame(first.GetComponent<GameManager>(), registered);
        Assert.True(registered.IsAlive);
    }

    [Fact]
    public void ReplacingTheOldInstanceDestroysItsObject()
    {
        using var game = WithTwoManagers(out _, out _);
        var old = SceneObject.Create("Old").AddComponent<QuietManager>();
        old.SingletonAwake(old);
        var replacement = SceneObject.Create("Replacement").AddComponent<QuietManager>();

        replacement.SingletonAwake(replacement, replaceOld: true);

        Assert.False(old.IsAlive);
        Assert.Same(replacement, QuietManager.instance);
    }

    // registers only when told to
    private sealed class QuietManager : Singleton<QuietManager>
    {
    }
}
