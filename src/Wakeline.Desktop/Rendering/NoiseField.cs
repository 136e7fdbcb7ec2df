namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Value noise that repeats every <c>period</c> lattice cells, so a texture baked from it tiles
/// without seams. Deterministic: the same seed always gives the same field.
/// </summary>
internal readonly struct NoiseField(int period, uint seed)
{
    public int Period => period;

    /// <summary>Smoothly interpolated noise in 0..1 at lattice coordinates (x, y).</summary>
    public float At(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float ux = fx * fx * (3f - 2f * fx), uy = fy * fy * (3f - 2f * fy);
        float a = Lattice(ix, iy), b = Lattice(ix + 1, iy);
        float c = Lattice(ix, iy + 1), d = Lattice(ix + 1, iy + 1);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    /// <summary>Octaves of the noise, each at twice the frequency and half the weight (still tiling), from half weight down.</summary>
    public float Fbm(float x, float y, int octaves)
    {
        float v = 0f, amplitude = 0.5f;
        var octave = this;
        for (int i = 0; i < octaves; i++)
        {
            v += amplitude * octave.At(x, y);
            x *= 2f;
            y *= 2f;
            octave = new NoiseField(octave.Period * 2, octave.Seed + 0x9E3779B9u);
            amplitude *= 0.5f;
        }
        return v;
    }

    uint Seed => seed;

    float Lattice(int x, int y)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
