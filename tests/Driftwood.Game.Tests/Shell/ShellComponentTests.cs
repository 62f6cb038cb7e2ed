using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Scenes;
using Driftwood.Game.Shell;
using PlayerBase = Driftwood.Game.Shell.Player;

namespace Driftwood.Game.Tests.Shell;

public sealed class ShellComponentTests
{
    private const int EMPTY_SCENE = 21;

    private static GameFixture InEmptyScene()
    {
        var game = new GameFixture();
        game.Scenes.Register(new SceneDefinition(EMPTY_SCENE, "Empty", _ => { }));
        game.Scenes.Load(EMPTY_SCENE);
        return game;
    }

    [Theory]
    [InlineData(10f, 0)]
    [InlineData(10.01f, 8)]
    [InlineData(9.99f, 0)]
    public void LayerAdapterPutsTheObjectOnTheObstacleLayerOnlyWhenThePlayerIsFurtherAlongZ(float playerZ, int expectedLayer)
    {
        using var game = InEmptyScene();
        var player = SceneObject.Create("Player");
        player.Tag = LayerAdapter.PLAYER_TAG;
        player.Transform.Position = new Vector3(0f, 0f, playerZ);
        var palm = SceneObject.Create("Palm");
        palm.Transform.Position = new Vector3(3f, 0f, 10f);
        palm.Layer = 5;
        palm.AddComponent<LayerAdapter>();

        game.Tick();

        Assert.Equal(expectedLayer, palm.Layer);
    }

    [Fact]
    public void AnAutoDestroyingEffectGoesWhenItStopsPlaying()
    {
        using var game = InEmptyScene();
        var fx = SceneObject.Create("Sparks");
        fx.AddComponent<ParticleEffect>().Duration = 0.1f;
        fx.AddComponent<AutoDestroyingFx>();

        game.Tick(3);
        Assert.True(fx.IsAlive);
        game.Tick(5);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void AnAutoDisablingEffectIsOnlyDeactivatedAndCanPlayAgain()
    {
        using var game = InEmptyScene();
        var fx = SceneObject.Create("Splash");
        fx.AddComponent<ParticleEffect>().Duration = 0.05f;
        fx.AddComponent<AutoDisablingFx>();

        game.Tick(6);
        Assert.True(fx.IsAlive);
        Assert.False(fx.ActiveSelf);

        fx.SetActive(true);
        Assert.True(fx.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public void DestroyOnDisableDestroysOnDeactivationButNotWhenOnlyTheComponentIsSwitchedOff()
    {
        using var game = InEmptyScene();
        var marker = SceneObject.Create("Marker");
        var component = marker.AddComponent<DestroyOnDisable>();

        component.Enabled = false;
        Assert.True(marker.IsAlive);

        component.Enabled = true;
        marker.SetActive(false);
        Assert.False(marker.IsAlive);
    }

    [Fact]
    public void PlayerSetupStoresTheNewestInstance()
    {
        using var game = InEmptyScene();
        var first = SceneObject.Create("A").AddComponent<TestPlayer>();
        var second = SceneObject.Create("B").AddComponent<TestPlayer>();
        first.Setup();
        second.Setup();
        Assert.Same(second, PlayerBase.instance);
    }

    [Fact]
    public void LayerNumbersMatchTheProjectLayerTable()
    {
        Assert.Equal(
            new[] { 0, 5, 6, 7, 8, 9, 10, 11 },
            new[] { Layers.DEFAULT, Layers.UI, Layers.PLAYER, Layers.INTERACTABLE, Layers.OBSTACLE, Layers.STACKABLE, Layers.STACKABLE_HOLDER, Layers.FIGHTABLE });
    }

    private sealed class TestPlayer : PlayerBase
    {
    }
}
