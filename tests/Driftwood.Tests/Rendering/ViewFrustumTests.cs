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
    private static readonly Bounds s_UnitCube = new(new Vector3(-0.5f), new Vector3(0.5f));

    private readonly TempDirectory m_Temp = new();
    private readonly Camera m_Camera;

    // 60° high, square window, 0.3 to 100 m: at 10 m ahead the view reaches 5.77 m to each side.
    public ViewFrustumTests()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = new KeyValueStore(m_Temp.Path),
            Device = new DeviceInfo(System.Globalization.CultureInfo.InvariantCulture, 100, 100),
        });
        m_Camera = runtime.CreateObject("camera").AddComponent<Camera>();
        m_Camera.FieldOfView = 60f;
        m_Camera.NearClip = 0.3f;
        m_Camera.FarClip = 100f;
    }

    public void Dispose() => m_Temp.Dispose();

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
    public void ACameraLookingAlongZSeesWhatIsInFrontOfIt(float x, float y, float z, float scale, bool seen)
    {
        var frustum = new ViewFrustum(m_Camera, aspect: 1f);
        var localToWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(seen, frustum.CanSee(s_UnitCube, localToWorld));
    }

    [Theory]
    [InlineData(10, 0, 0, true)]
    [InlineData(0, 0, 10, false)]
    [InlineData(-10, 0, 0, false)]
    public void ATurnedCameraSeesAlongItsOwnForward(float x, float y, float z, bool seen)
    {
        m_Camera.Transform.Position = new Vector3(0, 0, 0);
        m_Camera.Transform.LookAt(new Vector3(1, 0, 0));
        var frustum = new ViewFrustum(m_Camera, aspect: 1f);

        Assert.Equal(seen, frustum.CanSee(s_UnitCube, Matrix4x4.CreateTranslation(x, y, z)));
    }

    [Fact]
    public void AWideWindowSeesFartherToTheSidesThanASquareOne()
    {
        var cube = Matrix4x4.CreateTranslation(9, 0, 10);

        Assert.False(new ViewFrustum(m_Camera, aspect: 1f).CanSee(s_UnitCube, cube));
        Assert.True(new ViewFrustum(m_Camera, aspect: 16f / 9f).CanSee(s_UnitCube, cube));
    }

    // At 10 m ahead the view reaches 5.77 m each way; a shift of 0.5 down moves the top edge to
    // 8.66 m above the axis and the bottom edge to 2.89 m below it, and likewise to the right.
    [Theory]
    [InlineData(0, 7.5, 0, 0.5, true)]
    [InlineData(0, -4.5, 0, 0.5, false)]
    [InlineData(0, -2, 0, 0.5, true)]
    [InlineData(7.5, 0, 0.5, 0, false)]
    [InlineData(-7.5, 0, 0.5, 0, true)]
    [InlineData(4.5, 0, 0.5, 0, false)]
    public void AShiftedLensLeansTheViewAwayFromTheShift(float x, float y, float shiftX, float shiftY, bool seen)
    {
        m_Camera.LensShift = new Vector2(shiftX, shiftY);
        var frustum = new ViewFrustum(m_Camera, aspect: 1f);

        Assert.Equal(seen, frustum.CanSee(s_UnitCube, Matrix4x4.CreateScale(0.01f) * Matrix4x4.CreateTranslation(x, y, 10)));
    }
}
