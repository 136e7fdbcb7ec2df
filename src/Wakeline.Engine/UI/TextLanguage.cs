namespace Wakeline.Engine.UI;

/// <summary>
/// The language the run's texts are written in, as a BCP 47 tag ("en", "ja", "zh-Hans"). Text is
/// measured and drawn in it: a Han character takes its Japanese, Korean or Chinese form from it.
/// Per run; English until the game chooses another.
/// </summary>
public static class TextLanguage
{
    public const string English = "en";

    sealed class Choice
    {
        public string Tag = English;
    }

    public static string current
    {
        get => RunState.Current.Get<Choice>().Tag;
        set => RunState.Current.Get<Choice>().Tag = string.IsNullOrWhiteSpace(value) ? English : value;
    }
}
