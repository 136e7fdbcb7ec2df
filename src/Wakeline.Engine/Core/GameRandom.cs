namespace Wakeline.Engine.Core;

/// <summary>
/// The one random source of the game, seeded once (the --seed option) so runs repeat. Each run
/// draws from its own, so two engines side by side never take each other's numbers.
/// </summary>
public static class GameRandom
{
    const int FirstSeed = 1;

    sealed class Source
    {
        public int Seed = FirstSeed;
        public System.Random Rng = new(FirstSeed);
    }

    static Source Run => RunState.Current.Get<Source>();

    public static int Seed => Run.Seed;

    public static void InitState(int seed)
    {
        var run = Run;
        run.Seed = seed;
        run.Rng = new System.Random(seed);
    }

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Run.Rng.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Run.Rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public static float value => (float)Run.Rng.NextDouble();
}
