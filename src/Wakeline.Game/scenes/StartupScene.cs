using Wakeline.Engine.Tweening;

namespace Wakeline.Game.Scenes;

/// <summary>
/// Build index 0: the service object, and a short splash of the game's name on deep water while
/// the probe, the configuration and the version check run. The facade then loads the menu-ad page.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    /// <summary>Start-up hands over to the menu-ad page, which goes on along the build order to the title.</summary>
    public const string NextScene = MenuAdScene.Name;
    public const string StatusName = "TEXT_STATUS";

    public static void Build()
    {
        if (Services.PluginManager.Instance is null)
            ServiceObjectPrefab.Build(NextScene);
        Splash();
    }

    static void Splash()
    {
        var canvas = UiBuilder.Canvas("StartupCanvas");
        var logo = SplashBackdrop.Build(canvas);
        Tween.FadeFrom(logo, new TweenArgs { alpha = 0f, time = 0.4f, includeChildren = true });
        var status = UiBuilder.Readout(canvas, StatusName, "", Theme.SmallSize, Theme.Mist, Anchor.Bottom, new Vector2(0f, 104f), new Vector2(800f, 36f));
        status.gameObject.AddComponent<StartupStatus>();
    }
}
