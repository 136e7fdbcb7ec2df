using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Services;

namespace Wakeline.Game.Core;

/// <summary>
/// Loads the saved-game record when its object starts (creating the file on the first run),
/// keeps it for the other controllers, and writes it back at its fixed moments.
/// </summary>
public sealed class GameDataHandler : Component
{
    public static GameDataHandler? Instance { get; private set; }

    /// <summary>The record in memory; none before the first load.</summary>
    public GameData? GameData;

    // A title scene opened again builds a second core that removes itself at once; its handler
    // must not take the place of the live one, or the game would lose its saved-game handler.
    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed || Instance.IsDestroyPending)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Start() => NoInternetLoadGameData();

    /// <summary>Replace the record in memory by the file's, or by a new one written at once.</summary>
    public void NoInternetLoadGameData()
    {
        string text = getLocalGameData(GameConstants_Orvane.LocalGameDataPath);
        if (text.Length == 0)
        {
            InitGameData();
            SetLocalData(GameConstants_Orvane.LocalGameDataPath, GameData!);
        }
        else
        {
            GameData = JsonUtility.FromJson<GameData>(text) ?? new GameData();
            CheckInItSave();
        }
    }

    /// <summary>The file's record in its JSON form, or "" when there is none or it cannot be read.</summary>
    public string getLocalGameData(string filepath)
    {
        if (!File.Exists(filepath))
            return "";
        try
        {
            using var stream = File.OpenRead(filepath);
            var record = BinaryRecord.Read<GameData>(stream);
            return JsonUtility.ToJson(record);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"saved game {filepath} is unreadable ({e.Message}); starting a new one");
            return "";
        }
    }

    public void InitGameData() => GameData = new GameData();

    /// <summary>Write <paramref name="gameData"/> to the file; the old file is replaced only once the new one is complete.</summary>
    public void SetLocalData(string filePath, GameData gameData)
    {
        if (GameData is null)
            return;
        try
        {
            using var buffer = new MemoryStream();
            BinaryRecord.Write(buffer, gameData);
            AtomicFile.WriteAllBytes(filePath, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"saved game {filePath} could not be written: {e.Message}");
        }
    }

    public void CheckInItSave()
    {
        if (GameData is not null)
            SetLocalData(GameConstants_Orvane.LocalGameDataPath, GameData);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            CheckInItSave();
    }

    protected override void OnApplicationQuit() => CheckInItSave();
}
