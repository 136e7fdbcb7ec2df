namespace Wakeline.Engine.Core;

/// <summary>The one random source of the game, seeded once (the --seed option) so runs repeat.</summary>
public static class GameRandom
{
    static System.Random _rng = new(1);

    public static int Seed { get; private set; } = 1;

    public static void InitState(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _rng.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public static float value => (float)_rng.NextDouble();
}
