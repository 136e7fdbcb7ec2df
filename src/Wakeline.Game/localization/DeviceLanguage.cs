using Wakeline.Engine.Core;

namespace Wakeline.Game.Localization;

/// <summary>
/// The desktop's language by the English name the table's header uses ("English",
/// "ChineseSimplified"), from the POSIX locale variables in their order of precedence.
/// </summary>
public static class DeviceLanguage
{
    public const string Unknown = "Unknown";

    static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["fr"] = "French",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["pt"] = "Portuguese",
        ["it"] = "Italian",
        ["ru"] = "Russian",
        ["tr"] = "Turkish",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["ar"] = "Arabic",
        ["hi"] = "Hindi",
        ["th"] = "Thai",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["pl"] = "Polish",
        ["nl"] = "Dutch",
        ["sv"] = "Swedish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["cs"] = "Czech",
    };

    sealed class Source
    {
        public Func<string, string?> Variable = Environment.GetEnvironmentVariable;
    }

    /// <summary>
    /// Where this run reads the locale variables: the process environment unless set (a game in a
    /// test stands on a desktop of its own without changing the process's).
    /// </summary>
    public static Func<string, string?> variables
    {
        get => RunState.Current.Get<Source>().Variable;
        set => RunState.Current.Get<Source>().Variable = value;
    }

    /// <summary>The language of the first set variable of LC_ALL, LC_MESSAGES, LANG.</summary>
    public static string FromEnvironment() => FromEnvironment(variables);

    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = variable(name);
            if (!string.IsNullOrEmpty(value))
                return FromLocale(value);
        }
        return Unknown;
    }

    /// <summary>"ja_JP.UTF-8" is Japanese; "zh_CN" ChineseSimplified, "zh_TW" ChineseTraditional; "C" and "POSIX" say nothing.</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var tag = (end < 0 ? locale : locale[..end]).Replace('-', '_');
        var parts = tag.Split('_');
        var code = parts[0];
        if (string.Equals(code, "zh", StringComparison.OrdinalIgnoreCase))
        {
            var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
            return region is "TW" or "HK" or "MO" or "HANT" ? "ChineseTraditional" : "ChineseSimplified";
        }
        return ByCode.TryGetValue(code, out var english) ? english : Unknown;
    }
}
