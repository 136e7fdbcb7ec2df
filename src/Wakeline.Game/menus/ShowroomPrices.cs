namespace Wakeline.Game.Menus;

/// <summary>What the showroom's boats cost in coins. Boat 0 comes with the game and boat 1 is shared for, so neither has a coin price.</summary>
public static class ShowroomPrices
{
    /// <summary>The price of each boat in coins, index = boat; 0 where a boat is not sold for coins.</summary>
    static readonly int[] Prices = [0, 0, 7000, 10000, 12000, 15000, 18000, 20000, 22000, 25000];

    /// <summary>The first boat sold for coins.</summary>
    public const int FirstForCoins = 2;

    /// <summary>The coin price of <paramref name="boat"/>, or 0 when it is not sold for coins.</summary>
    public static int Of(int boat) => boat >= 0 && boat < Prices.Length ? Prices[boat] : 0;
}
