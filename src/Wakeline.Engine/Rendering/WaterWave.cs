namespace Wakeline.Engine.Rendering;

/// <summary>
/// One train of waves: travelling along <see cref="direction"/> at <see cref="speed"/> metres a
/// second. <see cref="sharpness"/> 1 is a plain sine; higher values give pointed crests and
/// long flat troughs, the way wind chop looks.
/// </summary>
public readonly record struct WaterWave(Vector2 direction, float amplitude, float wavelength, float speed, float sharpness = 1f, float phase = 0f)
{
    public Vector2 unitDirection => direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.UnitY;
    public float waveNumber => MathF.Tau / MathF.Max(0.01f, wavelength);

    /// <summary>Height at a point and time, with its slope along x and z.</summary>
    public float Sample(float x, float z, float time, out float slopeX, out float slopeZ)
    {
        var d = unitDirection;
        float k = waveNumber;
        float theta = k * (d.X * x + d.Y * z - speed * time) + phase;
        float sin = MathF.Sin(theta), cos = MathF.Cos(theta);
        float s = MathF.Max(1f, sharpness);
        float lift = (sin + 1f) * 0.5f;
        float height, dTheta;
        if (s == 1f)
        {
            height = amplitude * sin;
            dTheta = amplitude * cos;
        }
        else
        {
            float p = MathF.Pow(lift, s - 1f);
            height = amplitude * (2f * p * lift - 1f);
            dTheta = amplitude * s * p * cos;
        }
        slopeX = dTheta * k * d.X;
        slopeZ = dTheta * k * d.Y;
        return height;
    }
}
