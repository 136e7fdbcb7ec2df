using Wakeline.Engine.Storage;
using Wakeline.Game.Services;

namespace Wakeline.Game.Core;

/// <summary>
/// Loads the saved-game record when its object starts (creating the file on the first run),
/// keeps it for the other controllers, and writes it back at its fixed moments.
/// </summary>
public sealed class GameDataHandler : Component
{
    public static GameDataHandler? Instance => LiveInstance<GameDataHandler>.Published;

    /// <summary>The record in memory; none before the first load.</summary>
    public GameData? GameData;

    // A title scene opened again builds a second core that removes itself at once; its handler
    // must not take the place of the live one, or the game would lose its saved-game handler.
    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyPending)
            LiveInstance<GameDataHandler>.Publish(this);
    }

    protected override void OnDestroy()
    {
        LiveInstance<GameDataHandler>.Withdraw(this);
    }

    protected override void Start() => NoInternetLoadGameData();

    /// <summary>Replace the record in memory by the file's, or by a new one written at once.</summary>
    public void NoInternetLoadGameData()
    {
        // A temporary file means a save died before its rename; the saved game is still the last good one.
        if (AtomicFile.RemoveLeftover(GameConstants_Orvane.LocalGameDataPath))
            Log.Debug($"saved game: removed an unfinished write beside {GameConstants_Orvane.LocalGameDataPath}");
        string text = getLocalGameData(GameConstants_Orvane.LocalGameDataPath);
        if (text.Length == 0)
        {
            InitGameData();
            AgreeOnRated();
            SetLocalData(GameConstants_Orvane.LocalGameDataPath, GameData!);
        }
        else
        {
            GameData = JsonUtility.FromJson<GameData>(text) ?? new GameData();
            AgreeOnRated();
            CheckInItSave();
        }
    }

    /// <summary>
    /// The player rated the game: the saved game's isRated and the "RATED" preference both say
    /// so from now on, whichever of them a later check reads.
    /// </summary>
    public static void MarkRated() => Rated(Instance?.GameData);

    static void Rated(GameData? data)
    {
        if (data is not null)
            data.isRated = true;
        PlayerPrefs.SetInt(GameConstants_Orvane.RATED, 1);
    }

    // The two are one fact kept in two stores that are written at different moments: a run that
    // ended between them (the preference saved, the file not yet) or a file lost while the store
    // stayed leaves only one saying so. A rating is never taken back, so either one counts.
    void AgreeOnRated()
    {
        bool inFile = GameData is { isRated: true };
        if (inFile != PlayerPrefs.HasKey(GameConstants_Orvane.RATED))
        {
            Log.Debug("saved game and preferences disagree on the rating; both now say rated");
            Rated(GameData);
        }
    }

    /// <summary>
    /// True when the file exists but could not be read for a reason other than damage (its
    /// permissions, a pipe in its place): it may hold a good record, so this run never writes it.
    /// </summary>
    public bool SavingBlocked { get; private set; }

    /// <summary>
    /// The file's record in its JSON form, or "" when there is none. A damaged file is moved
    /// aside (and a new record starts); one that cannot be read is left alone and not saved over.
    /// </summary>
    public string getLocalGameData(string filepath)
    {
        var outcome = BoundedFile.TryRead(filepath, BinaryRecord.MaxRecordBytes, out var content, out var problem);
        switch (outcome)
        {
            case FileReadOutcome.Missing:
                SavingBlocked = false;
                return "";
            case FileReadOutcome.Unreadable or FileReadOutcome.NotRegularFile:
                if (!SavingBlocked)
                    Log.Error($"saved game {filepath} cannot be read ({problem}); it is left as it is and this run's saved game is not written");
                SavingBlocked = true;
                SaveHealth.ReportFailure(filepath);
                return "";
            case FileReadOutcome.TooLarge:
                DamagedFile.SetAside(filepath, "saved game", problem);
                return "";
        }
        SavingBlocked = false;
        try
        {
            using var stream = new MemoryStream(content, writable: false);
            return JsonUtility.ToJson(BinaryRecord.Read<GameData>(stream));
        }
        catch (InvalidDataException e)
        {
            DamagedFile.SetAside(filepath, "saved game", e.Message);
            return "";
        }
    }

    public void InitGameData() => GameData = new GameData();

    /// <summary>Write <paramref name="gameData"/> to the file; the old file is replaced only once the new one is complete.</summary>
    public void SetLocalData(string filePath, GameData gameData)
    {
        if (GameData is null || SavingBlocked)
            return;
        try
        {
            using var buffer = new MemoryStream();
            BinaryRecord.Write(buffer, gameData);
            AtomicFile.WriteAllBytes(filePath, buffer.ToArray());
            SaveHealth.ReportSuccess(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"saved game {filePath} could not be written: {e.Message}");
            SaveHealth.ReportFailure(filePath);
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
