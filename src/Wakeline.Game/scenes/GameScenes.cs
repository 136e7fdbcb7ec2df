namespace Wakeline.Game.Scenes;

/// <summary>The build list: every scene of the game in build order.</summary>
public static class GameScenes
{
    public const string Showcase = "Showcase";

    /// <summary>Which app this game is on a device (its store listing, its notifications).</summary>
    public const string PackageId = "com.wakeline.boatrace";

    /// <summary>The scenes of the game in build order; the run becomes this app.</summary>
    public static void Register(SceneRegistry registry)
    {
        Application.identifier = PackageId;
        // Build index 0: the service object's start-up; the pages follow in the order a player meets them.
        // Start-up hands over to build index 1, and each page before the title to the one after it.
        registry.Register(StartupScene.Name, StartupScene.Build);
        registry.Register(MenuAdScene.Name, MenuAdScene.Build);
        registry.Register(TitleScene.Name, TitleScene.Build);
        registry.Register(Menus.MenuScene.Name, Menus.MenuScene.Build);
        registry.Register(Menus.BoatSelectionScene.Name, Menus.BoatSelectionScene.Build);
        registry.Register(Menus.ChampionshipScene.Name, Menus.ChampionshipScene.Build);
        registry.Register(Menus.LoadingScene.Name, Menus.LoadingScene.Build);
        foreach (var (name, look) in RaceScenes.All)
            registry.Register(name, () => RaceScenes.Build(name, look));
        registry.Register(Showcase, ShowcaseScene.Build);
    }
}
