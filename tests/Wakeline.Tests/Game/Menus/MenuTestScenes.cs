using Wakeline.Game.Menus;
using Wakeline.Game.Scenes;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Tests.Game.Menus;

/// <summary>
/// The game's title and menu scenes, and small showroom and championship stand-ins that carry
/// the shared store and settings panels.
/// </summary>
public static class MenuTestScenes
{
    /// <summary>A scene with both panels whose name no return table knows.</summary>
    public const string Elsewhere = "Elsewhere";

    /// <summary>The title page on its own, with no game manager to lead it on.</summary>
    public const string TitleAlone = "TitleAlone";

    public static void Register(Runtime rt)
    {
        rt.Scenes.Registry.Register(TitleScene.Name, TitleScene.Build);
        rt.Scenes.Registry.Register("Menu", MenuScene.Build);
        rt.Scenes.Registry.Register(TitleAlone, () => TitlePage(UiBuilder.Canvas("Canvas")));
        rt.Scenes.Registry.Register("BoatSelection", () =>
        {
            var (canvas, main, store, settings) = PanelScene(withSettings: true);
            canvas.AddComponent<BoatSelectionHandler>()._BoatObject = [new("Main", 0, main), new("Store", 1, store), new("Settings", 2, settings)];
        });
        rt.Scenes.Registry.Register("ChampionshipPage", () =>
        {
            var (canvas, main, store, _) = PanelScene(withSettings: false);
            canvas.AddComponent<ChampionshipHandler>()._ChampionshipObject = [new("Main", 0, main), new("Store", 1, store)];
        });
        rt.Scenes.Registry.Register(Elsewhere, () =>
        {
            var (canvas, main, store, settings) = PanelScene(withSettings: true);
            canvas.AddComponent<MenuHandler>()._MenuObject = [new("Main", 0, main), new("Store", 1, store), new("Settings", 2, settings)];
        });
    }

    static void TitlePage(GameObject canvas) =>
        TitlePageBuilder.Build(canvas, UiBuilder.Rect(canvas, "Logo", Anchor.Top, new(0, -70), new(900, 220)));

    // A main page, the shared panels over it, and a sound desk for the clicks.
    static (GameObject Canvas, GameObject Main, GameObject Store, GameObject? Settings) PanelScene(bool withSettings)
    {
        var desk = new GameObject("SoundHandler").AddComponent<SoundHandler>();
        desk.effectSoundTransform = desk.gameObject;
        var canvas = UiBuilder.Canvas("Canvas");
        var main = UiBuilder.Fill(canvas, "MainPage");
        var (store, settings) = StoreSettingsPanels.Build(canvas, withSettings);
        return (canvas, main, store, settings);
    }
}
