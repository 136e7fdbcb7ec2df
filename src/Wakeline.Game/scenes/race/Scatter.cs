namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// A fixed stream of numbers for placing scenery, so every build of a course is the same; it
/// is its own sequence and leaves the game's random source alone.
/// </summary>
internal struct Scatter
{
    uint _state;

    public Scatter(uint seed) => _state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A smooth hill-and-valley value of about -1 to 1 over the plane, the same for the same point.</summary>
    public static float Noise(float x, float z, uint seed)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        float ux = fx * fx * (3f - 2f * fx), uz = fz * fz * (3f - 2f * fz);
        float a = Lattice(ix, iz, seed), b = Lattice(ix + 1, iz, seed);
        float c = Lattice(ix, iz + 1, seed), d = Lattice(ix + 1, iz + 1, seed);
        return (a + (b - a) * ux) + ((c + (d - c) * ux) - (a + (b - a) * ux)) * uz;
    }

    /// <summary>A few octaves of <see cref="Noise"/>: broad shapes with finer detail on them.</summary>
    public static float Fractal(float x, float z, uint seed, int octaves = 3)
    {
        float sum = 0f, amp = 0.6f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Noise(x, z, seed + (uint)o * 101u) * amp;
            norm += amp;
            x = x * 2.07f + 13.1f;
            z = z * 2.07f + 7.7f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    static float Lattice(int x, int z, uint seed)
    {
        uint h = (uint)x * 374761393u + (uint)z * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
