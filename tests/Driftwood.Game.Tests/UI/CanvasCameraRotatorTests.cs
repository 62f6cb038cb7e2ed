using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class CanvasCameraRotatorTests
{
    private static Camera AddCamera(float pitch)
    {
        var camera = SceneObject.Create("camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(pitch, 0f, 0f));
        return camera.AddComponent<Camera>();
    }

    [Fact]
    public void ALabelTiltsByTheCameraPitchAndWaitsForACameraWhenThereIsNone()
    {
        using var game = new GameFixture();
        var label = SceneObject.Create("label");
        label.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        var rotator = label.AddComponent<CanvasCameraRotator>();
        game.Tick(2);
        Assert.True(rotator.initialized);
        Assert.Equal(Quaternion.Identity, label.Transform.Rotation);

        AddCamera(47f);
        game.Tick(2);
        var euler = label.Transform.EulerAngles;
        Assert.Equal(47f, euler.X, 2);
        Assert.Equal(0f, euler.Y, 2);
    }
}
