using Wakeline.Engine.Core;
using Wakeline.Game.Core;
using Wakeline.Game.Services;
using Wakeline.Game.UI;

namespace Wakeline.Game.Scenes;

/// <summary>
/// The service layer's object, kept for the whole run: the facade, the configuration, the
/// dispatcher and back stack, the native bridge and its reminders, the probe, the saved game, the reward bridge (with the exit page), the
/// button actions, the ad adapter and the cross-promotion downloads.
/// The start-up scene builds it; a game started on a later scene builds it there, staying put.
/// </summary>
public static class ServiceObjectPrefab
{
    /// <summary>The native side sends its answers to the object of this name.</summary>
    public const string ObjectName = OrvaneLibHandler_Orvane.CallbackTarget;

    /// <param name="nextScene">Where start-up goes when it is done; empty to stay on the scene that built it.</param>
    public static PluginManager Build(string nextScene)
    {
        var root = new GameObject(ObjectName);
        // The language table and its handler first, so every page built after them is translated.
        if (Localization.TextReader.Instance is null)
            LanguagePrefab.AddTo(root);
        var facade = root.AddComponent<PluginManager>();
        facade.NextScene = nextScene;
        root.AddComponent<ServerDataHandler>();
        root.AddComponent<Services.MainThread>();
        root.AddComponent<StackManager>();
        root.AddComponent<OrvaneLibHandler_Orvane>();
        root.AddComponent<LocalNotificationHandler_Orvane>().notificationTexts = [.. ReminderTexts.Keys];
        root.AddComponent<InternetHandler>();
        root.AddComponent<GameDataHandler>();
        root.AddComponent<BridgeManager_Orvane>().exitGamePage = ExitPageBuilder.Build();
        root.AddComponent<BtnAct_AdsRelated>();
        root.AddComponent<Ads.IronSourceHandler>();
        root.AddComponent<Promo.OrvaneAdHandler_Orvane>();
        root.AddComponent<Promo.GifAdLoadingHandler>();
        root.AddComponent<Promo.TrackInstallsHandler>();
        // The game's own toast, kept across scenes like the rest of this object.
        facade.toastPopUp = ToastBanner.Build().gameObject;
        return facade;
    }

    /// <summary>The live service object's facade, or a new object that leaves the current scene alone.</summary>
    public static PluginManager Ensure() => PluginManager.Instance ?? Build("");
}
