namespace Wakeline.Engine.Core;

/// <summary>Facts about the running game and the few requests it makes of its host.</summary>
public static class Application
{
    // Declared first: the language default below is computed from it when the class loads.
    static readonly Dictionary<string, string> LanguageNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English", ["de"] = "German", ["fr"] = "French", ["es"] = "Spanish", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["ru"] = "Russian", ["ja"] = "Japanese", ["ko"] = "Korean", ["zh"] = "Chinese",
        ["tr"] = "Turkish", ["ar"] = "Arabic", ["hi"] = "Hindi", ["nl"] = "Dutch", ["pl"] = "Polish",
        ["id"] = "Indonesian", ["th"] = "Thai", ["vi"] = "Vietnamese", ["sv"] = "Swedish", ["da"] = "Danish",
        ["fi"] = "Finnish", ["nb"] = "Norwegian", ["no"] = "Norwegian", ["cs"] = "Czech", ["el"] = "Greek",
        ["he"] = "Hebrew", ["hu"] = "Hungarian", ["ro"] = "Romanian", ["uk"] = "Ukrainian",
    };

    // What a run may change of them (a test that plays an older version); each run starts from the shipped values.
    sealed class Facts
    {
        public string Version = "1.0.0";
        public string Identifier = "";
        public string ProductName = "Wakeline";
        public string SystemLanguage = DetectLanguage();
    }

    static Facts Run => RunState.Current.Get<Facts>();

    public static string version
    {
        get => Run.Version;
        set => Run.Version = value;
    }

    /// <summary>The running app's package id; empty until the game registered with the engine says which app it is.</summary>
    public static string identifier
    {
        get => Run.Identifier;
        set => Run.Identifier = value;
    }

    public static string productName
    {
        get => Run.ProductName;
        set => Run.ProductName = value;
    }

    /// <summary>The player's language by its English name ("English", "German"), like a phone reports it.</summary>
    public static string systemLanguage
    {
        get => Run.SystemLanguage;
        set => Run.SystemLanguage = value;
    }

    // Who hears this run's links: the platform of this run, not of one beside it.
    sealed class LinkListeners
    {
        public Action<string>? Opened;
    }

    /// <summary>Raised when the game asks to open a link (a store page, a web page); the platform decides what opens.</summary>
    public static event Action<string>? urlOpened
    {
        add => RunState.Current.Get<LinkListeners>().Opened += value;
        remove => RunState.Current.Get<LinkListeners>().Opened -= value;
    }

    public static void OpenURL(string url) => RunState.Current.Get<LinkListeners>().Opened?.Invoke(url);

    /// <summary>End the run after the current tick.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;


    /// <summary>The English name of a locale such as "de_DE.UTF-8"; English when unknown.</summary>
    public static string LanguageFromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
            return "English";
        var code = locale.Split(':')[0].Split('.')[0].Split('_')[0].Split('-')[0];
        return LanguageNames.TryGetValue(code, out var name) ? name : "English";
    }

    static string DetectLanguage() =>
        LanguageFromLocale(Environment.GetEnvironmentVariable("LANGUAGE") ?? Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG"));
}
