using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Localization;

/// <summary>
/// Holds the language table, read once from the content when the reader wakes. The newest reader
/// is the run's <see cref="Instance"/>; it lives on the service object, so it survives scene loads.
/// </summary>
public sealed class TextReader : Component
{
    public const string DefaultResource = "MultiLanguageData";

    sealed class Current
    {
        public TextReader? Reader;
    }

    public static TextReader? Instance => RunState.Current.Get<Current>().Reader;

    public string resourceFileName = DefaultResource;
    public TextAsset? multiLanguageTextAsset;
    public string allLangCombinedText = "";
    public string[] splitTextsIntoLines = [];
    public List<Language> allLanguages = new();

    public static int numberOfLanguages => Instance?.allLanguages.Count ?? 0;

    bool _read;

    protected override void Awake() => ReadNow();

    /// <summary>
    /// Become <see cref="Instance"/> and read the table, once. A reader added while a scene is being
    /// built wakes only when the build ends; its builder calls this, so the labels built beside it
    /// already find their texts.
    /// </summary>
    public void ReadNow()
    {
        if (_read)
            return;
        _read = true;
        RunState.Current.Get<Current>().Reader = this;
        ReadTextAndSplitFromResources();
    }

    protected override void OnDestroy()
    {
        var current = RunState.Current.Get<Current>();
        if (ReferenceEquals(current.Reader, this))
            current.Reader = null;
    }

    public void ReadTextAndSplitFromResources()
    {
        multiLanguageTextAsset = Resources.Load<TextAsset>(resourceFileName);
        if (multiLanguageTextAsset is null)
        {
            Log.Error("The language table \"" + resourceFileName + "\" could not be read; no language is loaded");
            allLangCombinedText = "";
            splitTextsIntoLines = [];
            allLanguages = new List<Language>();
            return;
        }
        allLangCombinedText = multiLanguageTextAsset.text;
        splitTextsIntoLines = allLangCombinedText.Split('\n');
        CountLanguagesAndSetTexts();
    }

    public void CountLanguagesAndSetTexts() => allLanguages = LanguageTable.Parse(allLangCombinedText);

    /// <summary>The index of the language named <paramref name="name"/> (any case), or -1.</summary>
    public int IndexOf(string name)
    {
        var upper = name.ToUpperInvariant();
        for (int i = 0; i < allLanguages.Count; i++)
            if (string.Equals(allLanguages[i].name, upper, StringComparison.Ordinal))
                return i;
        return -1;
    }
}
