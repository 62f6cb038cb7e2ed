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
        camera.Tag = Camera.MAIN_CAMERA_TAG;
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

    // the destroyed camera leaves the engine's lists only at the end of the frame, but it is gone
    // for the lookup at once: the label takes the new camera in that frame and tilts by it in the next
    [Fact]
    public void ALabelFollowsACameraThatReplacesADestroyedOneInTheSameFrame()
    {
        using var game = new GameFixture();
        var label = SceneObject.Create("label");
        label.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        var rotator = label.AddComponent<CanvasCameraRotator>();
        var old = AddCamera(47f);
        game.Tick(2);

        SceneObject.Destroy(old.SceneObject);
        var replacement = AddCamera(20f);
        game.Tick();
        Assert.Same(replacement, rotator.mainCamera);
        game.Tick();

        Assert.Equal(20f, label.Transform.EulerAngles.X, 2);
    }
}
