using Wakeline.Engine.Core;

namespace Wakeline.Engine.UI;

/// <summary>
/// The run's translated texts for the parts below the game (the device stand-ins' own buttons and
/// captions): the game installs how a key becomes the current language's text and says when the
/// language changed. Without a lookup a key reads as itself.
/// </summary>
public static class TextCatalog
{
    sealed class State
    {
        public Func<string, string>? Lookup;
        public int Version;
    }

    public static void Install(Func<string, string>? lookup) => RunState.Current.Get<State>().Lookup = lookup;

    /// <summary>The current language's text of <paramref name="key"/>.</summary>
    public static string Get(string key) => RunState.Current.Get<State>().Lookup is { } lookup ? lookup(key) : key;

    /// <summary>Grows by one at every change of language, so a page drawn earlier knows to take its texts again.</summary>
    public static int Version => RunState.Current.Get<State>().Version;

    public static void Changed() => RunState.Current.Get<State>().Version++;
}
