using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Zelvo;

namespace Driftwood.Game.Tests.Shell;

public sealed class KitTests
{
    private const int KIT_SCENE = 22;

    public interface IGreeter
    {
        string Greet();
    }

    public interface IUnused
    {
    }

    private static GameFixture InKitScene(Action build)
    {
        var game = new GameFixture();
        game.Scenes.Register(new SceneDefinition(KIT_SCENE, "Kit", _ => build()));
        game.Scenes.Load(KIT_SCENE);
        return game;
    }

    [Fact]
    public void InterfaceLookupsFindBehavioursInComponentOrderAndSkipInactiveChildren()
    {
        SceneObject root = null!, hidden = null!;
        using var game = InKitScene(() =>
        {
            root = SceneObject.Create("Root");
            root.AddComponent<Greeter>().Word = "a";
            root.AddComponent<Plain>();
            root.AddComponent<Greeter>().Word = "b";
            SceneObject.Create("Child", root.Transform).AddComponent<Greeter>().Word = "c";
            hidden = SceneObject.Create("Hidden", root.Transform);
            hidden.AddComponent<Greeter>().Word = "d";
            hidden.SetActive(false);
        });

        Assert.Equal(new[] { "a", "b" }, root.GetInterfaces<IGreeter>().Select(g => g.Greet()));
        Assert.Equal("a", root.GetInterface<IGreeter>()!.Greet());
        Assert.Equal(new[] { "a", "b", "c" }, root.GetInterfacesInChildren<IGreeter>().Select(g => g.Greet()));
        Assert.Null(root.GetInterface<IUnused>());
        Assert.Null(hidden.GetInterfaceInChildren<IGreeter>());
    }

    [Fact]
    public void InterfaceLookupsRejectAClassType()
    {
        SceneObject root = null!;
        using var game = InKitScene(() => root = SceneObject.Create("Root"));

        var lookups = new Action[]
        {
            () => root.GetInterfaces<Greeter>(),
            () => root.GetInterface<Greeter>(),
            () => root.GetInterfacesInChildren<Greeter>(),
            () => root.GetInterfaceInChildren<Greeter>(),
        };
        foreach (var lookup in lookups)
            Assert.Equal(SceneObjectExtensions.NOT_AN_INTERFACE_MESSAGE, Assert.Throws<SystemException>(lookup).Message);
    }

    [Fact]
    public void ClearChildrenDestroysTheDirectChildrenAtTheEndOfTheFrame()
    {
        SceneObject parent = null!, lonely = null!;
        using var game = InKitScene(() =>
        {
            parent = SceneObject.Create("Parent");
            SceneObject.Create("A", parent.Transform);
            SceneObject.Create("B", parent.Transform);
            lonely = SceneObject.Create("Lonely");
        });

        parent.Transform.ClearChildren();
        lonely.Transform.ClearChildren();

        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.All(parent.Transform.Children, child => Assert.False(child.SceneObject.IsAlive));
        game.Tick();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(lonely.IsAlive);
    }

    [Fact]
    public void ZelvoHooksRunInTheirEngineSlots()
    {
        Hooked hooked = null!;
        using var game = InKitScene(() => hooked = SceneObject.Create("Hooked").AddComponent<Hooked>());
        game.Tick(2);
        Assert.Equal(new[] { "awake", "start", "update", "update" }, hooked.Calls);
    }

    [Fact]
    public void ZelvoSingletonFindsTheFirstLiveInstanceLazily()
    {
        Hooked first = null!;
        using var game = InKitScene(() => first = SceneObject.Create("One").AddComponent<Hooked>());
        Assert.Same(first, Zelvo.Singleton<Hooked>.Instance);

        SceneObject.Destroy(first.SceneObject);
        var second = SceneObject.Create("Two").AddComponent<Hooked>();
        Assert.Same(second, Zelvo.Singleton<Hooked>.Instance);
    }

    // the lookup is static, so it answers for the ambient runtime: the one at work, else the newest
    [Fact]
    public void ZelvoSingletonAnswersForTheRuntimeAtWork()
    {
        using var older = new GameFixture();
        var inOlder = older.Runtime.CreateObject("One").AddComponent<Hooked>();
        using var newer = new GameFixture();

        Hooked? seenWhileOlderWorks = null;
        older.Runtime.Tick(GameFixture.FRAME, () => seenWhileOlderWorks = Zelvo.Singleton<Hooked>.Instance);

        Assert.Same(inOlder, seenWhileOlderWorks);
        Assert.Null(Zelvo.Singleton<Hooked>.Instance);
    }

    [Fact]
    public void APersistentSingletonSurvivesSceneLoadsAndAnotherCopyDestroysItself()
    {
        Keeper? built = null;
        using var game = InKitScene(() => built = SceneObject.Create("Keeper").AddComponent<Keeper>());
        var first = built!;
        var copy = SceneObject.Create("Copy").AddComponent<Keeper>();

        Assert.False(copy.IsAlive);
        game.Scenes.LoadByName("Kit");
        game.Tick(2);

        Assert.True(first.IsAlive);
        Assert.False(built!.IsAlive);
        Assert.Same(first, Keeper.Instance);
        Assert.Equal(game.Scenes.Survivors, first.SceneObject.Scene);
    }

    private sealed class Greeter : Behaviour, IGreeter
    {
        public string Word = "";

        public string Greet() => Word;
    }

    private sealed class Plain : Behaviour
    {
    }

    private sealed class Hooked : ZelvoBehaviour
    {
        public List<string> Calls { get; } = new();

        protected override void OnAwake() => Calls.Add("awake");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate() => Calls.Add("update");
    }

    private sealed class Keeper : SingletonPersist<Keeper>
    {
    }
}
