using Wakeline.Desktop.Rendering;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Desktop.Rendering;

public class WaterProgramTests
{
    [Theory]
    // Finest cells of 1.5 m: trains under 6 m go to the pixels.
    [InlineData(96, 0.92f, new[] { 17f, 9.5f, 5.5f, 3.1f }, 0b1100)]
    [InlineData(96, 0.92f, new[] { 7f, 4.2f, 2.4f }, 0b110)]
    [InlineData(96, 0.92f, new[] { 58f, 33f }, 0)]
    // Coarser cells leave more to the pixels; an even grid of 1800 m over 40 cells leaves everything.
    [InlineData(48, 0.92f, new[] { 17f, 9.5f, 5.5f }, 0b110)]
    [InlineData(40, 0f, new[] { 17f, 9.5f, 5.5f }, 0b111)]
    public void Trains_too_short_for_the_grid_are_worked_out_per_pixel(int resolution, float focus, float[] wavelengths, int expected)
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var water = new GameObject("Water").AddComponent<WaterSurface>();
        water.resolution = resolution;
        water.focus = focus;
        water.waves = Array.ConvertAll(wavelengths, l => new WaterWave(Vector2.UnitY, 0.1f, l, 2f));
        Assert.Equal(expected, WaterProgram.PerPixelTrains(water));
    }
}
