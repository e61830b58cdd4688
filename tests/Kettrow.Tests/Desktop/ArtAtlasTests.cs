using Kettrow.Desktop.Art;

namespace Kettrow.Tests.Desktop;

/// <summary>The sizes art is rendered at before it is drawn as one quad.</summary>
public class ArtAtlasTests
{
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(1f, 1)]
    [InlineData(43.2f, 44)]
    [InlineData(64f, 64)]
    [InlineData(ArtAtlas.MaxSide, ArtAtlas.MaxSide)]
    public void SizesRoundUpToTheirBucket(float pixels, int bucket) => Assert.Equal(bucket, ArtAtlas.Bucket(pixels));

    [Fact]
    public void BucketsNeverShrinkArtAndScaleItDownOnlyALittle()
    {
        int previous = 0;
        var large = new HashSet<int>();
        for (float pixels = 0.5f; pixels <= ArtAtlas.MaxSide; pixels += 0.25f)
        {
            int bucket = ArtAtlas.Bucket(pixels);
            Assert.True(bucket >= pixels, $"{pixels} px went into the smaller bucket {bucket}");
            // Up to 64 px every pixel has its bucket; above, steps of about 4 % (a pixel more for rounding).
            Assert.True(bucket <= MathF.Max(MathF.Ceiling(pixels), pixels * 1.045f + 1f), $"{pixels} px went into the bucket {bucket}, too far above it");
            Assert.True(bucket >= previous, $"{pixels} px went into a smaller bucket than a smaller size");
            previous = bucket;
            if (pixels > 64)
            {
                large.Add(bucket);
            }
        }

        // Art that grows from 64 px to the largest kept size passes through a bounded number of pictures.
        Assert.InRange(large.Count, 1, 16 * 3);
    }

    [Fact]
    public void OnlyArtThatFitsIsKept()
    {
        Assert.True(ArtAtlas.Fits(new(ArtAtlas.MaxSide, 10)));
        Assert.False(ArtAtlas.Fits(new(ArtAtlas.MaxSide + 1, 10)));
        Assert.False(ArtAtlas.Fits(new(1280, 720)));
    }
}
