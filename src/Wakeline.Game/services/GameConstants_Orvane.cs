using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Services;

/// <summary>Constants of the service layer: file paths, preference key names, the time service.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public static class GameConstants_Orvane
{
    static string? _localGameDataPath;

    /// <summary>The saved-game file, fixed the first time it is asked for.</summary>
    public static string LocalGameDataPath => _localGameDataPath ??= DataFolder.persistentDataPath + "/GameData.dat";

    public const string MENUAD_DOWNLOADED = "last_download_time";
    public const string GifAD_DOWNLOADED = "gif_last_download_time";
    public const string INSTALLCOUNT_INCREASE = "CountIncreasedOnInstall";
    public const string PreviousAdPkg = "previous_pkg";
    public const string PreviousGifAdPkg = "previous_gif_pkg";
    public const string NOTIFICATION_IDS = "NotificationIds";
    public const string LANGUAGE_INDEX = "LanguageIndex";
    public const string RATED = "RATED";

    static string? _dateTimeUrl;

    /// <summary>The server-time service: the run's services server unless set; null without a server.</summary>
    public static string? DATE_TIME_URL
    {
        get => _dateTimeUrl ?? ServiceLinks.Link(ServiceLinks.TimePath);
        set => _dateTimeUrl = value;
    }

    /// <summary>Forget the fixed paths and settings (a new data folder in a test).</summary>
    public static void ResetForNewRun()
    {
        _localGameDataPath = null;
        _dateTimeUrl = null;
    }
}
