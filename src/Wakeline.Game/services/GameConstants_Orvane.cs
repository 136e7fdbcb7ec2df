using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Services;

/// <summary>Constants of the service layer: file paths, preference key names, the time service.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public static class GameConstants_Orvane
{
    sealed class Paths
    {
        public string? LocalGameData;
        public string? DateTimeUrl;
    }

    static Paths Run => RunState.Current.Get<Paths>();

    /// <summary>The saved-game file, fixed for the run the first time it is asked for.</summary>
    public static string LocalGameDataPath => Run.LocalGameData ??= DataFolder.persistentDataPath + "/GameData.dat";

    public const string MENUAD_DOWNLOADED = "last_download_time";
    public const string GifAD_DOWNLOADED = "gif_last_download_time";
    public const string INSTALLCOUNT_INCREASE = "CountIncreasedOnInstall";
    public const string PreviousAdPkg = "previous_pkg";
    public const string PreviousGifAdPkg = "previous_gif_pkg";
    public const string NOTIFICATION_IDS = "NotificationIds";
    public const string LANGUAGE_INDEX = "LanguageIndex";
    public const string RATED = "RATED";

    /// <summary>The server-time service: the run's services server unless set; null without a server.</summary>
    public static string? DATE_TIME_URL
    {
        get => Run.DateTimeUrl ?? ServiceLinks.Link(ServiceLinks.TimePath);
        set => Run.DateTimeUrl = value;
    }
}
