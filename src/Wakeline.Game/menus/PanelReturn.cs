namespace Wakeline.Game.Menus;

/// <summary>
/// Where the store and settings panels lead, by the loaded scene's name: each scene's own
/// sub-page switcher, page 0 its main page and page 1 its store. Other scenes change nothing.
/// </summary>
public static class PanelReturn
{
    public const int MainPage = 0;
    public const int StorePage = 1;
    public const int SettingsPage = 2;

    /// <summary>The store's way back; the championship scene has a store too.</summary>
    public static void ToMainPage(string scene)
    {
        switch (scene)
        {
            case "ChampionshipPage":
                ChampionshipHandler.Instance?.RequestToEnableObject(MainPage);
                break;
            default:
                MenuOrShowroom(scene, MainPage);
                break;
        }
    }

    /// <summary>The settings panel's pages, in the two scenes that have one.</summary>
    public static void MenuOrShowroom(string scene, int page)
    {
        switch (scene)
        {
            case "Menu":
                MenuHandler.Instance?.RequestToEnableObject(page);
                break;
            case "BoatSelection":
                BoatSelectionHandler.Instance?.RequestToEnableObject(page);
                break;
        }
    }
}
