namespace Wakeline.Game.Core;

/// <summary>The preference keys of the player's progress.</summary>
public static class ProgressKeys
{
    public const string PlayerPref = "PlayerPref";
    public const string TotalCoins = "TotalCoins";
    public const string LevelNumber = "LevelNumber";
    public const string BoatNames = "BoatNames";
    public const string WatchUnlockPrefix = "watchUnlock";
    public const string UPGRADES = "UPGRADES";
    public const string CHAMPIONSHIPS = "CHAMPIONSHIPS";
    public const string SoundOn = "soundON";
    public const string MusicOn = "musicON";
    public const string LanguageIndex = "LanguageIndex";
    public const string TotalUnlockedLevelsA = "TotalUnlockedLevelsA";

    /// <summary>Coins a won race owes until its results pay them; absent when nothing is owed.</summary>
    public const string UnpaidWinCoins = "UnpaidWinCoins";

    /// <summary>Coins a rewarded video owes from its reward until its close pays them; absent when nothing is owed.</summary>
    public const string UnpaidVideoCoins = "UnpaidVideoCoins";

    /// <summary>The boat whose watch-to-unlock video was rewarded and not yet counted; absent when none.</summary>
    public const string UnpaidVideoUnlock = "UnpaidVideoUnlock";

    /// <summary>The name the first boat carries on a fresh install.</summary>
    public const string FirstBoatName = "Boat Qween";

    public const int BoatCount = 10;
    public const int ChampionshipCount = 4;

    /// <summary>"watchUnlock1" … "watchUnlock9".</summary>
    public static string WatchUnlock(int boat) => WatchUnlockPrefix + boat.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
