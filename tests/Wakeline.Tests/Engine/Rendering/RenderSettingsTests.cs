/*
 * Checks the process-wide rendering settings: fog amount by mode and distance, the sun direction,
 * the defaults and the ambient shortcut. The settings are static and xUnit makes and disposes one
 * instance per test, so Dispose puts the defaults back before the next test here runs.
 */
namespace Wakeline.Tests.Engine.Rendering;

public sealed class RenderSettingsTests : IDisposable
{
    public void Dispose() => RenderSettings.Reset();

    /// <summary>
    /// Linear fog runs from 100 to 200, so 150 gives (150 - 100) / 100 = 0.5, clamped outside.
    /// Exponential at 100 gives 1 - e^-(0.01 * 100) = 0.6321. Squared at 50 gives 1 - e^-(0.5 *
    /// 0.5) = 0.2212.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 50f, 0f)]
    [InlineData(FogMode.Linear, 150f, 0.5f)]
    [InlineData(FogMode.Linear, 400f, 1f)]
    [InlineData(FogMode.Exponential, 100f, 0.6321f)]
    [InlineData(FogMode.ExponentialSquared, 100f, 0.6321f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.2212f)]
    [InlineData(FogMode.Exponential, 0f, 0f)]
    public void Fog_thickens_with_distance_by_its_mode(FogMode mode, float distance, float expected)
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = mode;
        RenderSettings.fogDensity = 0.01f;
        RenderSettings.fogStartDistance = 100f;
        RenderSettings.fogEndDistance = 200f;
        Assert.Equal(expected, RenderSettings.FogAmount(distance), 3);
    }

    [Fact]
    public void Fog_off_means_none_at_any_distance()
    {
        RenderSettings.fog = false;
        Assert.Equal(0f, RenderSettings.FogAmount(1e6f));
    }

    [Fact]
    public void The_sun_direction_is_kept_unit_and_reset_restores_the_day()
    {
        RenderSettings.sunDirection = new Vector3(0, 10, 0);
        Assert.Equal(Vector3.UnitY, RenderSettings.sunDirection);
        // A zero vector has no direction and can't be normalised, so the property must still read
        // as a unit vector afterwards.
        RenderSettings.sunDirection = Vector3.Zero;
        Assert.Equal(Vector3.UnitY, RenderSettings.sunDirection);
        RenderSettings.skyTopColor = default;
        RenderSettings.Reset();
        Assert.NotEqual(default, RenderSettings.skyTopColor);
        Assert.True(RenderSettings.sunDirection.Y > 0f, "the default sun is above the horizon");
        Assert.True(RenderSettings.fog);
    }

    [Fact]
    public void A_flat_ambient_light_sets_sky_and_ground_alike()
    {
        var grey = new Wakeline.Engine.Graphics.Color(0.4f, 0.4f, 0.4f);
        RenderSettings.ambientLight = grey;
        Assert.Equal(grey, RenderSettings.ambientSkyColor);
        Assert.Equal(grey, RenderSettings.ambientGroundColor);
    }
}
