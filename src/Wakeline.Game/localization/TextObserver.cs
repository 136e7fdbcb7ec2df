using Wakeline.Engine.Rendering;

namespace Wakeline.Game.Localization;

/// <summary>Text standing in the 3D scene, showing its key's text.</summary>
public sealed class TextObserver : Observer
{
    public TextMesh? textHolder;

    public override void OnLanguageChanged(string value)
    {
        if (textHolder is not null)
            textHolder.text = value;
    }
}
