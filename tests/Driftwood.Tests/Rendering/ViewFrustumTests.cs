using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Storage;
using Driftwood.Rendering;
using Driftwood.Tests.Hosting;

namespace Driftwood.Tests.Rendering;

public sealed class ViewFrustumTests : IDisposable
{
    private static readonly Bounds UnitCube = new(new Vector3(-0.5f), new Vector3(0.5f));

    private readonly TempDirectory temp = new();
    private readonly Camera camera;

    // 60° high, square window, 0.3 to 100 m: at 10 m ahead the view reaches 5.77 m to each side.
    public ViewFrustumTests()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = new KeyValueStore(temp.Path),
            Device = new DeviceInfo(System.Globalization.CultureInfo.InvariantCulture, 100, 100),
        });
        camera = runtime.CreateObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 100f;
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(0, 0, 10, 1, true)]
    [InlineData(0, 0, -10, 1, false)]
    [InlineData(0, 0, 0, 1, true)]
    [InlineData(0, 0, 150, 1, false)]
    [InlineData(0, 0, 100.4, 1, true)]
    [InlineData(20, 0, 10, 1, false)]
    [InlineData(-20, 0, 10, 1, false)]
    [InlineData(0, 8, 10, 1, false)]
    [InlineData(0, -8, 10, 1, false)]
    // the centre is outside the right edge but the cube reaches into the view
    [InlineData(6, 0, 10, 1, true)]
    // a large object whose centre is far outside still shows its near side
    [InlineData(20, 0, 10, 30, true)]
    public void A_camera_looking_along_z_sees_what_is_in_front_of_it(float x, float y, float z, float scale, bool seen)
    {
        var frustum = new ViewFrustum(camera, aspect: 1f);
        var localToWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(seen, frustum.CanSee(UnitCube, localToWorld));
    }

    [Theory]
    [InlineData(10, 0, 0, true)]
    [InlineData(0, 0, 10, false)]
    [InlineData(-10, 0, 0, false)]
    public void A_turned_camera_sees_along_its_own_forward(float x, float y, float z, bool seen)
    {
        camera.Transform.Position = new Vector3(0, 0, 0);
        camera.Transform.LookAt(new Vector3(1, 0, 0));
        var frustum = new ViewFrustum(camera, aspect: 1f);

        Assert.Equal(seen, frustum.CanSee(UnitCube, Matrix4x4.CreateTranslation(x, y, z)));
    }

    [Fact]
    public void A_wide_window_sees_farther_to_the_sides_than_a_square_one()
    {
        var cube = Matrix4x4.CreateTranslation(9, 0, 10);

        Assert.False(new ViewFrustum(camera, aspect: 1f).CanSee(UnitCube, cube));
        Assert.True(new ViewFrustum(camera, aspect: 16f / 9f).CanSee(UnitCube, cube));
    }
}
