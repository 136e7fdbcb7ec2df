using Wakeline.Engine.UI;

namespace Wakeline.Game.Localization;

/// <summary>
/// A UI label whose key's text has places for values ("{0} took the win"): each language puts the
/// values where its word order wants them.
/// </summary>
public sealed class FilledTextObserver : Observer
{
    public Text? textHolder;
    string[] _values = [];

    /// <summary>The values for {0}, {1}...; setting them shows the text again.</summary>
    public string[] values
    {
        get => _values;
        set
        {
            _values = value ?? [];
            if (textHolder is not null)
                textHolder.text = Texts.Fill(LanguageHandler.GetCurrentLanguageText(key), _values);
        }
    }

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null)
            textHolder.text = Texts.Fill(value, _values);
    }
}
