using System.Numerics;
using Driftwood.Game.Player;

namespace Driftwood.Game.Tests.Player;

public class CameraLookAheadTests
{
    // velocities in metres per second; the player walks at 4.5 m/s
    [Theory]
    [InlineData(0f, 0f, 0f, 0.3f)]
    [InlineData(0f, 4.5f, 0f, 0.5f)]     // north, up the picture: she sits lower, more ahead shows
    [InlineData(0f, -4.5f, 0f, 0.1f)]    // south: she sits higher
    [InlineData(4.5f, 0f, -0.2f, 0.3f)]  // east: the picture slides left
    [InlineData(0f, 90f, 0f, 0.5f)]      // a jump across the island counts as a walk, no more
    [InlineData(2.25f, 0f, -0.1f, 0.3f)] // half speed, half the slide
    public void ThePictureSlidesTheWayThePlayerWalksWithinItsBounds(float east, float north, float shiftX, float shiftY)
    {
        var target = CameraLookAhead.Target(new Vector3(east, 0f, north));

        Assert.Equal(shiftX, target.X, 4);
        Assert.Equal(shiftY, target.Y, 4);
    }
}
