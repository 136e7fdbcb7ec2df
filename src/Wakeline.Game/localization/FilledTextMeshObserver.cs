using Wakeline.Engine.Rendering;

namespace Wakeline.Game.Localization;

/// <summary>
/// Text standing in the 3D scene whose key's text has places for values ("{0} M"): each language
/// puts the values where its word order wants them.
/// </summary>
public sealed class FilledTextMeshObserver : Observer
{
    public TextMesh? textHolder;
    string[] _values = [];

    /// <summary>The values for {0}, {1}...; setting them shows the text again.</summary>
    public string[] values
    {
        get => _values;
        set
        {
            _values = value ?? [];
            OnLanguageChanged(LanguageHandler.GetCurrentLanguageText(key));
        }
    }

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null)
            textHolder.text = Texts.Fill(value, _values);
    }
}
