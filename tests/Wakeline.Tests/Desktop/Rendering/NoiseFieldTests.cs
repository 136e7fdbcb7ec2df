/*
 * Samples noise fields and a baked texture and checks the properties that tiling relies on. The
 * first two tests walk fifty points along a slanted line through a NoiseField, comparing each
 * value with its twin one period away, or with fields of the same and of another seed. The third
 * works on the bytes of NoiseTextures.BakeDetail, four to a pixel, and judges them by average and
 * extremes.
 */
using Wakeline.Desktop.Rendering;

namespace Wakeline.Tests.Desktop.Rendering;

public class NoiseFieldTests
{
    [Theory]
    [InlineData(8, 1, 1)]
    [InlineData(16, 11, 1)]
    [InlineData(10, 23, 4)]
    [InlineData(8, 5, 5)]
    public void The_field_repeats_after_its_period_so_baked_textures_tile_without_a_seam(int period, uint seed, int octaves)
    {
        var field = new NoiseField(period, seed);
        for (int i = 0; i < 50; i++)
        {
            // The walk starts at y = -3 and ends near x = 35.8, y = 15.5, so it takes in negative
            // coordinates and runs past the longest period, 16.
            float x = i * 0.731f, y = i * 0.377f - 3f;
            float v = octaves == 1 ? field.At(x, y) : field.Fbm(x, y, octaves);
            float shifted = octaves == 1 ? field.At(x + period, y - period) : field.Fbm(x + period, y - period, octaves);
            Assert.Equal(v, shifted, 4);
            Assert.InRange(v, 0f, 1f);
        }
    }

    [Fact]
    public void Different_seeds_give_different_fields_and_the_same_seed_the_same()
    {
        var a = new NoiseField(16, 1);
        var b = new NoiseField(16, 2);
        int differ = 0;
        for (int i = 0; i < 50; i++)
        {
            float x = i * 0.61f, y = i * 0.29f;
            Assert.Equal(a.At(x, y), new NoiseField(16, 1).At(x, y));
            // Samples closer than 0.05 count as equal, and at least 26 of the 50 must lie further
            // apart.
            if (MathF.Abs(a.At(x, y) - b.At(x, y)) > 0.05f)
                differ++;
        }
        Assert.True(differ > 25);
    }

    [Fact]
    public void The_baked_detail_texture_keeps_ripples_centred_and_uses_the_full_range()
    {
        var pixels = NoiseTextures.BakeDetail();
        long red = 0, green = 0;
        int ridgeLow = 255, ridgeHigh = 0;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            red += pixels[i];
            green += pixels[i + 1];
            ridgeLow = Math.Min(ridgeLow, pixels[i + 2]);
            ridgeHigh = Math.Max(ridgeHigh, pixels[i + 2]);
        }
        int n = pixels.Length / 4;
        // Differences of a tiling field average to nothing: a flat sea on the whole.
        Assert.InRange(red / (double)n, 126.5, 128.5);
        Assert.InRange(green / (double)n, 126.5, 128.5);
        Assert.True(ridgeLow < 60 && ridgeHigh > 240, $"ridges {ridgeLow}..{ridgeHigh}");
    }
}
