namespace Wakeline.Game.Services;

/// <summary>Opens the rate pop-up after the levels the configuration names, while the game is not rated.</summary>
[PublishedOnWake]
public sealed class RatePopHandler : Component
{
    public static RatePopHandler? Instance => LiveInstance<RatePopHandler>.Find();

    /// <summary>The rate pop-up's object.</summary>
    public GameObject? RatePopObj;

    public void ShowRatePopUp(int levelNumber)
    {
        if (IsDue(levelNumber))
            RatePopObj?.SetActive(true);
    }

    /// <summary>
    /// Whether a rate offer is due after <paramref name="levelNumber"/>: the configuration is
    /// loaded, enables it and names that level, and a saved game exists that says not rated.
    /// </summary>
    public static bool IsDue(int levelNumber)
    {
        if (ServerDataHandler.Instance is not { } config)
            return false;
        var rate = config.BaseData.RatePopUp;
        return rate.isEnabled && rate.levelNumbers.Contains(levelNumber) && GameDataHandler.Instance?.GameData is { isRated: false };
    }
}
