using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Scenes;
using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

public sealed class HapticsTests
{
    private const int CAMERA_SCENE = 30;

    private sealed class RecordingMotors : IGamepadVibration
    {
        public bool IsConnected { get; set; } = true;
        public List<(float Strength, float Seconds)> Runs { get; } = new();
        public void Vibrate(float strength, float seconds) => Runs.Add((strength, seconds));
    }

    private static (GameFixture Game, Camera Camera) WithCamera(RecordingMotors motors)
    {
        var game = new GameFixture();
        game.Runtime.Device.GamepadVibration = motors;
        Camera? camera = null;
        game.Scenes.Register(new SceneDefinition(CAMERA_SCENE, "Camera", _ =>
        {
            var holder = SceneObject.Create("Main Camera");
            camera = holder.AddComponent<Camera>();
            holder.AddComponent<HapticCameraShake>();
            holder.AddComponent<HapticGamepadRumble>();
        }));
        game.Scenes.Load(CAMERA_SCENE);
        return (game, camera!);
    }

    [Theory]
    [InlineData(HapticKind.Light)]
    [InlineData(HapticKind.Medium)]
    [InlineData(HapticKind.Failure)]
    public void EachKindShakesTheCameraAndVibratesAConnectedPadWithItsOwnPattern(HapticKind kind)
    {
        var motors = new RecordingMotors();
        var (game, camera) = WithCamera(motors);
        using var _ = game;

        Play(kind);
        game.Tick();

        Assert.Equal([HapticGamepadRumble.PatternOf(kind)], motors.Runs);
        Assert.NotEqual(Vector3.Zero, camera.RenderOffset);
    }

    [Fact]
    public void StrongerKindsVibrateHarderAndLonger()
    {
        var patterns = new[] { HapticKind.Light, HapticKind.Medium, HapticKind.Failure }.Select(HapticGamepadRumble.PatternOf).ToArray();
        for (var i = 1; i < patterns.Length; i++)
        {
            Assert.True(patterns[i].Strength > patterns[i - 1].Strength);
            Assert.True(patterns[i].Seconds > patterns[i - 1].Seconds);
        }
        Assert.All(patterns, p => Assert.InRange(p.Strength, 0f, 1f));
    }

    [Fact]
    public void WithoutAConnectedPadOnlyTheCameraShakes()
    {
        var motors = new RecordingMotors { IsConnected = false };
        var (game, camera) = WithCamera(motors);
        using var _ = game;

        Haptics.Medium();
        game.Tick();

        Assert.Empty(motors.Runs);
        Assert.NotEqual(Vector3.Zero, camera.RenderOffset);
    }

    [Fact]
    public void TheGlobalSwitchSilencesTheShakeAndThePad()
    {
        var motors = new RecordingMotors();
        var (game, camera) = WithCamera(motors);
        using var _ = game;

        Haptics.IsEnabled = false;
        Haptics.Light();
        Haptics.Medium();
        Haptics.Failure();
        game.Tick();

        Assert.Empty(motors.Runs);
        Assert.Equal(Vector3.Zero, camera.RenderOffset);
    }

    private static void Play(HapticKind kind)
    {
        if (kind == HapticKind.Light) Haptics.Light();
        else if (kind == HapticKind.Medium) Haptics.Medium();
        else Haptics.Failure();
    }
}
