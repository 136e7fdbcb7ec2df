using Wakeline.Engine.UI;

namespace Wakeline.Game.Localization;

/// <summary>A UI label showing its key's text.</summary>
public sealed class UITextObserver : Observer
{
    public Text? textHolder;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null)
            textHolder.text = value;
    }
}
