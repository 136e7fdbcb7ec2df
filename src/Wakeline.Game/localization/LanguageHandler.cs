using System.Globalization;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;
using Wakeline.Engine.UI;

namespace Wakeline.Game.Localization;

/// <summary>
/// Keeps the chosen language in "LanguageIndex", picks the desktop's language on a first start and
/// fills every registered observer when the language changes or a scene has finished loading.
/// </summary>
public sealed class LanguageHandler : Component
{
    public const string IndexKey = "LanguageIndex";

    /// <summary>The key whose text, in each language, is that language's own name.</summary>
    public const string NameKey = "LANGUAGE_NAME";

    sealed class Shared
    {
        public LanguageHandler? Handler;
        public readonly List<Observer> Observers = new();
        public bool IsSceneLoading = true;
        public bool ReportedBadIndex;
    }

    static Shared Run => RunState.Current.Get<Shared>();

    public static LanguageHandler? Instance => Run.Handler;

    /// <summary>The active observers, in the order they became active.</summary>
    public static List<Observer> observers => Run.Observers;

    /// <summary>True from the start and from each scene unload until the next scene has loaded.</summary>
    public static bool isSceneLoading
    {
        get => Run.IsSceneLoading;
        set => Run.IsSceneLoading = value;
    }

    /// <summary>
    /// The stored choice. A stored index the table does not have (the preferences can be edited by
    /// hand) reads as the desktop's language, else 0, and is reported once.
    /// </summary>
    public static int currentLanguageIndex
    {
        get
        {
            int stored = PlayerPrefs.GetInt(IndexKey, 0);
            int count = TextReader.numberOfLanguages;
            if (count == 0 || (stored >= 0 && stored < count))
                return stored;
            int device = Math.Max(0, TextReader.Instance?.IndexOf(DeviceLanguage.FromEnvironment()) ?? 0);
            var run = Run;
            if (!run.ReportedBadIndex)
            {
                run.ReportedBadIndex = true;
                Log.Error("The stored language index " + stored.ToString(CultureInfo.InvariantCulture) + " is not in the table of "
                    + count.ToString(CultureInfo.InvariantCulture) + " languages; showing language " + device.ToString(CultureInfo.InvariantCulture));
            }
            return device;
        }
        set
        {
            Run.ReportedBadIndex = false;
            PlayerPrefs.SetInt(IndexKey, value);
        }
    }

    protected override void Awake()
    {
        Run.Handler = this;
        TextCatalog.Install(GetCurrentLanguageText);
    }

    protected override void OnEnable()
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDisable()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
    }

    protected override void Start() => SetLanguageIndex();

    protected override void OnDestroy()
    {
        var run = Run;
        if (ReferenceEquals(run.Handler, this))
            run.Handler = null;
    }

    void OnSceneUnloaded(Scene scene) => isSceneLoading = true;

    void OnSceneLoaded(Scene scene)
    {
        UpdateLanguageText();
        isSceneLoading = false;
    }

    /// <summary>The start-up choice: the stored language, else the desktop's.</summary>
    public void SetLanguageIndex()
    {
        if (PlayerPrefs.HasKey(IndexKey))
            UpdateLanguageText();
        else
            SetLanguageIndex(DeviceLanguage.FromEnvironment());
    }

    /// <summary>Chooses the language of that name; a name the table lacks stores nothing and shows language 0.</summary>
    public void SetLanguageIndex(string language)
    {
        if (TextReader.Instance?.IndexOf(language) is >= 0 and var index)
            currentLanguageIndex = index;
        UpdateLanguageText();
    }

    public void SetLanguageIndex(int indx)
    {
        currentLanguageIndex = indx;
        UpdateLanguageText();
    }

    /// <summary>Fills every registered observer with its key's text in the current language.</summary>
    public void UpdateLanguageText()
    {
        TextLanguage.current = CurrentTag();
        TextCatalog.Changed();
        // An observer's refresh may activate or hide others; walk a copy. The language is looked
        // up once: every scene load refreshes every observer.
        var language = CurrentLanguage();
        foreach (var observer in observers.ToArray())
            observer.OnLanguageChanged(language?.ValueOfKey(observer.key) ?? "");
    }

    /// <summary>The current language's text of <paramref name="key"/>; empty without a table or key.</summary>
    public static string GetCurrentLanguageText(string key) => CurrentLanguage()?.ValueOfKey(key) ?? "";

    static Language? CurrentLanguage()
    {
        var reader = TextReader.Instance;
        if (reader is null || reader.allLanguages.Count == 0)
            return null;
        int index = currentLanguageIndex;
        return index >= 0 && index < reader.allLanguages.Count ? reader.allLanguages[index] : null;
    }

    static string CurrentTag()
    {
        var reader = TextReader.Instance;
        int index = currentLanguageIndex;
        return reader is not null && index >= 0 && index < reader.allLanguages.Count ? LanguageTags.Of(reader.allLanguages[index].name) : TextLanguage.English;
    }

    internal static void Register(Observer observer)
    {
        observers.Add(observer);
        if (!isSceneLoading)
            observer.OnLanguageChanged(GetCurrentLanguageText(observer.key));
    }

    internal static void Unregister(Observer observer) => observers.Remove(observer);
}
