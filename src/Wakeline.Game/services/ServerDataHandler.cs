using System.Collections;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;

namespace Wakeline.Game.Services;

/// <summary>
/// Fetches the two configuration documents once at start-up and holds them for the run. A
/// document the server does not deliver, or delivers in a form that does not read as the record
/// (an error page, broken JSON, an oversized body), is taken from the copy packed with the game.
/// </summary>
[PublishedOnWake]
public sealed class ServerDataHandler : Component
{
    public const string PackedFolder = "config/";

    public static ServerDataHandler? Instance => LiveInstance<ServerDataHandler>.Find();

    public CommonData CommonData = new();
    public BaseData BaseData = new();
    public bool isInitilized;
    public string CommomDataFileName = "CommonData";
    public string BaseDataFileName = "BaseData";

    /// <summary>Seconds a document may take to arrive before the packed copy is used.</summary>
    public float requestTimeout = 5f;

    /// <summary>Bytes a document may have; ours are a few kilobytes.</summary>
    public long maxDocumentBytes = 256 * 1024;

    public IEnumerator LoadServerData()
    {
        var facade = PluginManager.Instance;
        bool online = facade is { isInternetAvailable: true };
        CommonData? commonDoc = null;
        BaseData? baseDoc = null;
        if (online)
        {
            using (var request = Request(facade!.CommonDataURL))
            {
                yield return request;
                commonDoc = Parse<CommonData>(request, CommomDataFileName);
            }
            using (var request = Request(facade.BaseDataURL))
            {
                yield return request;
                baseDoc = Parse<BaseData>(request, BaseDataFileName);
            }
        }
        CommonData = (commonDoc ?? ReadPacked<CommonData>(CommomDataFileName) ?? CommonData).Complete();
        BaseData = (baseDoc ?? ReadPacked<BaseData>(BaseDataFileName) ?? BaseData).Complete();
        yield return null;

        if (online)
            OrvaneLibHandler_Orvane.Instance?.LoadWebView();
        if (PluginManager.Instance is { } manager)
            manager.lastShown = BaseData.AdsDelay.AdToAdDelay;
        // Every request goes to the mediation SDK; the lists' lengths alone steer the walk.
        Fill(BaseData.InterstitialAds, ADS.IRONSOURCE);
        Fill(BaseData.RewardVideoAds, ADS.IRONSOURCE);
        Publish(BaseData);
        isInitilized = true;
        PluginManager.Instance?.OnServerDataLoaded();
    }

    WebRequest Request(string? url)
    {
        var request = WebRequest.Get(url ?? "");
        request.timeout = requestTimeout;
        request.maxBytes = maxDocumentBytes;
        return request.SendWebRequest();
    }

    /// <summary>The served record, or null (with a log line) when the answer is no such record.</summary>
    static T? Parse<T>(WebRequest request, string name) where T : class
    {
        if (request.error is { } error)
        {
            Log.Debug($"config: {name} from {request.url} failed ({error}); using the packed copy");
            return null;
        }
        if (!LooksLikeObject(request.text) || !JsonUtility.TryFromJson(request.text, out T? record))
        {
            Log.Error($"config: {name} from {request.url} is not a {typeof(T).Name} document; using the packed copy");
            return null;
        }
        return record;
    }

    /// <summary>The packed copy, its links pointed at the server in use, or null with its error in the error log.</summary>
    static T? ReadPacked<T>(string name) where T : class
    {
        string path = PackedFolder + name + ".json";
        try
        {
            string text = ServiceLinks.PointAtServer(Content.ReadAllText(path));
            if (LooksLikeObject(text) && JsonUtility.TryFromJson(text, out T? record))
                return record;
            Log.Error($"config: packed {path} is not a {typeof(T).Name} document");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"config: packed {path} could not be read: {e.Message}");
        }
        return null;
    }

    // A document is one JSON object; "null", a number or an array would read as an empty record.
    static bool LooksLikeObject(string text) => text.AsSpan().TrimStart().StartsWith("{");

    static void Fill(List<ADS> list, ADS source)
    {
        for (int i = 0; i < list.Count; i++)
            list[i] = source;
    }

    // The race's pop-ups read these through the relays.
    static void Publish(BaseData data)
    {
        ServiceRelays.RatePopUpIsEnabled = data.RatePopUp.isEnabled;
        ServiceRelays.RatePopUpLevelNumbers = data.RatePopUp.levelNumbers.ToArray();
        ServiceRelays.SharePopUpLevelNumbers = data.SharePopUp.levelNumbers.ToArray();
    }
}
