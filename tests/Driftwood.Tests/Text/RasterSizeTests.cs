using Driftwood.Text;

namespace Driftwood.Tests.Text;

public class RasterSizeTests
{
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(13.4f, 13)]
    [InlineData(48f, 48)]
    [InlineData(2000f, RasterSize.LARGEST)]
    public void SmallSizesStayExactAndTheLargestIsCapped(float drawn, int raster)
    {
        Assert.Equal(raster, RasterSize.For(drawn));
    }

    // a label gliding from 48 to 192 px over a camera flight: a handful of sizes, each close to the drawn one
    [Fact]
    public void ALargeGlidingSizeSnapsToFewNearbySizes()
    {
        var sizes = new HashSet<int>();
        for (var drawn = 48f; drawn <= RasterSize.LARGEST; drawn += 0.25f)
        {
            var raster = RasterSize.For(drawn);
            sizes.Add(raster);
            Assert.InRange(raster / drawn, 0.95f, 1.05f);
        }
        Assert.InRange(sizes.Count, 2, 20);
    }
}
