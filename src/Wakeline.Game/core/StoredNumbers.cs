namespace Wakeline.Game.Core;

/// <summary>
/// Arithmetic on the stored counters (coins, the level). A store that has been played or edited
/// up to the integer limit must stop there: a win that wrapped round would hand the player a
/// negative balance or send the ladder back below the first race.
/// </summary>
public static class StoredNumbers
{
    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held at the integer limits instead of wrapping.</summary>
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
