namespace Wakeline.Game.Race3D;

/// <summary>
/// The water's height as the drawn sheet shows it: full waves near the sheet's centre, flattening
/// towards its rim, so things floating far off sit on the same calm water the eye sees.
/// </summary>
public static class WaterHeight
{
    public static float At(WaterSurface? water, float x, float z, float time)
    {
        if (water is null)
            return 0f;
        var c = water.transform.position;
        float dx = x - c.X, dz = z - c.Z;
        return c.Y + (water.SampleHeight(x, z, time) - c.Y) * water.Attenuation(MathF.Sqrt(dx * dx + dz * dz));
    }
}
