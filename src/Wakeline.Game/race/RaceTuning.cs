namespace Wakeline.Game.Race;

/// <summary>
/// The race's designer values in one place: what each boat launches with, what each opponent
/// starts at, how long the course is, the HUD timer's start, the opponents' names and boats.
/// Scenes copy them onto their objects; docs/balance.md (written by the balance tool) shows
/// what they add up to.
/// </summary>
public static class RaceTuning
{
    /// <summary>The speed value each boat (0 to 9) gets at the launch; stronger boats are clearly faster.</summary>
    public static IReadOnlyList<int> BoatSpeeedUpgradeVal { get; } = Array.AsReadOnly(new[]
    {
        36, 37, 39, 40, 42, 43, 45, 46, 48, 50,
    });

    /// <summary>Each opponent's starting speed value, in ladder order (championship × 4 + slot).</summary>
    public static IReadOnlyList<int> AISpeedValChange { get; } = Array.AsReadOnly(new[]
    {
        30, 32, 34, 36,
        38, 40, 42, 44,
        46, 48, 50, 52,
        53, 54, 55, 57,
    });

    /// <summary>
    /// Course length in world units: how far a boat travels along +x from its start position
    /// until its collider first touches the finish trigger.
    /// </summary>
    public const float CourseLength = 840f;

    /// <summary>What the HUD timer shows at the last throttle press before the launch, in seconds.</summary>
    public const int countDownSeconds = 35;

    /// <summary>The opponents' display names, in ladder order.</summary>
    public static IReadOnlyList<string> OpponentNames { get; } = Array.AsReadOnly(new[]
    {
        "Rusty Rudder", "Salty Pete", "Marina Mae", "Dockside Dan",
        "Captain Finn", "Reef Runner", "Tidal Tess", "Bow Wave Bo",
        "Storm Petrel", "Iron Keel", "Riptide Rosa", "Hydro Hank",
        "Black Marlin", "Vortex Vera", "Admiral Stone", "The Kraken",
    });

    /// <summary>
    /// The boat each opponent races, as a design identifier (hull, then paint) that the race
    /// scenes turn into a model, in ladder order.
    /// </summary>
    public static IReadOnlyList<string> OpponentBoatDesigns { get; } = Array.AsReadOnly(new[]
    {
        "runabout-rust", "runabout-teal", "skiff-sand", "skiff-navy",
        "bowrider-lime", "bowrider-coral", "cuddy-slate", "cuddy-gold",
        "vee-crimson", "vee-ice", "twin-orange", "twin-violet",
        "cat-black", "cat-chrome", "offshore-white", "offshore-kraken",
    });

    /// <summary>The names of one opponent slot (0 to 3) across the four championships: entry c is championship c's.</summary>
    public static string[] OpponentNamesOfSlot(int slot)
    {
        var names = new string[RaceLadder.ChampionshipCount];
        for (int c = 0; c < names.Length; c++)
            names[c] = OpponentNames[c * RaceLadder.OpponentsPerChampionship + Math.Clamp(slot, 0, RaceLadder.OpponentsPerChampionship - 1)];
        return names;
    }

    /// <summary>The launch value of boat <paramref name="boatNumber"/>; a number outside 0 to 9 reads the nearest boat.</summary>
    public static int LaunchValueOf(int boatNumber) =>
        BoatSpeeedUpgradeVal[Math.Clamp(boatNumber, 0, BoatSpeeedUpgradeVal.Count - 1)];
}
