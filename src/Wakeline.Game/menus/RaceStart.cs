namespace Wakeline.Game.Menus;

/// <summary>
/// How a race begins from the championship scene: the race scene goes into the game manager's
/// <see cref="GameManager.GoToScene"/> and the loading screen is asked for in the same step, so
/// the loading screen finds it set when it starts.
/// </summary>
public static class RaceStart
{
    public const string LoadingScene = "Loading";

    /// <summary>The race scene each race button starts, or null for a name that is no race button.</summary>
    public static string? RaceSceneOf(string button) => button switch
    {
        "BTN_CLASSIC" or "BTN_GO" => "Ingame",
        "BTN_GRAND" => "Ingame 1",
        "BTN_MASTER" => "Ingame 2",
        "BTN_WORLD" => "Ingame 3",
        _ => null,
    };

    public static void Begin(string raceScene)
    {
        if (GameManager.Instance is { } manager)
            manager.GoToScene = raceScene;
        else
            Log.Error($"no game manager to remember the race \"{raceScene}\"; the loading screen will have nowhere to go");
        SceneManager.LoadScene(LoadingScene);
    }
}
