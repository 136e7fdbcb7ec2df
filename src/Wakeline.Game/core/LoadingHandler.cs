using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Localization;
using Wakeline.Game.Race;

namespace Wakeline.Game.Core;

/// <summary>
/// The loading screen before a race: the current championship's opponents with the beaten ones
/// marked, a random tip, and a bar easing towards full; once it has shown 100 % the race scene
/// the game manager chose is loaded.
/// </summary>
public sealed class LoadingHandler : Component
{
    public const string BarPath = "Canvas/LoadingPage/TEX_LOADING";

    /// <summary>How fast the bar closes on its target, per second.</summary>
    public const float FillRate = 0.8f;

    /// <summary>The percentage's text, "{0}%" in English: other languages put the sign elsewhere.</summary>
    public const string PercentKey = "LOADING_PERCENT";

    // The value lists of the 101 percentages, made once, so the bar's steps make only their text.
    static readonly string[][] Percentages = BuildPercentages();

    public int levelVal;
    public int levelRem;

    /// <summary>Entry c of each is the name of that slot's opponent in championship c.</summary>
    public string[] Oponent0 = RaceTuning.OpponentNamesOfSlot(0);
    public string[] Oponent1 = RaceTuning.OpponentNamesOfSlot(1);
    public string[] Oponent2 = RaceTuning.OpponentNamesOfSlot(2);
    public string[] Oponent3 = RaceTuning.OpponentNamesOfSlot(3);

    public Text? TextOponent0;
    public Text? TextOponent1;
    public Text? TextOponent2;
    public Text? TextOponent3;

    /// <summary>The beaten marks of opponent slots 0 to 3.</summary>
    public GameObject? TexOponent0;
    public GameObject? TexOponent1;
    public GameObject? TexOponent2;
    public GameObject? TexOponent3;

    /// <summary>The tips, as keys of the language table.</summary>
    public string[] Notes =
    [
        "TIP_SHIFT_ON_GREEN", "TIP_UPGRADE", "TIP_REWARD_BY_BOAT", "TIP_TIMING",
        "TIP_BE_ALERT", "TIP_OVERLOAD", "TIP_PERFECT_COINS", "TIP_PERFECT_100",
    ];

    /// <summary>The tip shown, kept in the chosen language.</summary>
    public Text? TEXT_LOADING;

    public float progress;
    public float endProgress = 1f;

    /// <summary>The whole percentage, 0 to 100, worked out on the GUI pass.</summary>
    public float proStatus;

    /// <summary>The bar, looked up by <see cref="BarPath"/> at start.</summary>
    public Image? TEX_LOADING;

    public Text? TEXT_LOADING_VALUE;

    FilledTextObserver? _percent;

    // What the bar and text last showed: the race loads only once 100 % has been on screen.
    int _shown = -1;
    bool _reportedNoScene;

    protected override void Start()
    {
        // Through the ladder, so a player past the last championship races the champion again.
        int levelNumber = PlayerPrefs.GetInt(ProgressKeys.LevelNumber);
        levelVal = RaceLadder.Championship(levelNumber);
        levelRem = RaceLadder.Slot(levelNumber);
        Log.Debug("levelVal " + levelVal.ToString(CultureInfo.InvariantCulture) + " " + NameOf(Oponent0));

        Show(TextOponent0, Oponent0);
        Show(TextOponent1, Oponent1);
        Show(TextOponent2, Oponent2);
        Show(TextOponent3, Oponent3);
        TexOponent0?.SetActive(levelRem > 0);
        TexOponent1?.SetActive(levelRem > 1);
        TexOponent2?.SetActive(levelRem > 2);
        TexOponent3?.SetActive(false);

        if (TEXT_LOADING is not null && Notes.Length > 0)
            Texts.Observe(TEXT_LOADING, Notes[GameRandom.Range(0, Notes.Length)]);
        if (TEXT_LOADING_VALUE is not null)
            _percent = Texts.ObserveFilled(TEXT_LOADING_VALUE, PercentKey, Percentages[0]);

        TEX_LOADING = GameObject.Find(BarPath)?.GetComponent<Image>();
        if (TEX_LOADING is null)
            Log.Error("loading screen: no bar at " + BarPath);
        proStatus = 0f;
        endProgress = 1f;
    }

    protected override void Update()
    {
        progress += (endProgress - progress) * MathF.Min(1f, Time.deltaTime * FillRate);
        if (_shown > 99)
            LoadRace();
        int status = (int)Math.Clamp(proStatus, 0f, 100f);
        if (status == _shown)
            return;
        _shown = status;
        if (TEX_LOADING is not null)
            TEX_LOADING.fillAmount = status / 100f;
        if (_percent is not null)
            _percent.values = Percentages[status];
    }

    protected override void OnGUI() => proStatus = MathF.Round(progress * 100f, MidpointRounding.ToEven);

    // Asked again every frame until it happens; a race that cannot be found keeps the screen up.
    void LoadRace()
    {
        string scene = GameManager.Instance?.GoToScene ?? "";
        if (scene.Length > 0 && Runtime.Current.Scenes.Registry.IndexOf(scene) >= 0)
        {
            SceneManager.LoadScene(scene);
            return;
        }
        if (_reportedNoScene)
            return;
        _reportedNoScene = true;
        Log.Error(scene.Length == 0
            ? "loading screen: no race was chosen (GoToScene is empty); staying here"
            : $"loading screen: the race scene \"{scene}\" is not in the build list; staying here");
    }

    string NameOf(string[] names) => levelVal < names.Length ? names[levelVal] : "";

    void Show(Text? label, string[] names)
    {
        if (label is not null)
            label.text = NameOf(names);
    }

    static string[][] BuildPercentages()
    {
        var all = new string[101][];
        for (int i = 0; i < all.Length; i++)
            all[i] = [ReadoutText.Number(i)];
        return all;
    }
}
