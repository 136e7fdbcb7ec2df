using Wakeline.Engine.Core;

namespace Wakeline.Game.Localization;

/// <summary>A translatable text or picture: it knows its key and takes the text the language handler pushes.</summary>
public abstract class Observer : Component
{
    public string key = "";

    public abstract void OnLanguageChanged(string value);

    protected override void OnEnable() => LanguageHandler.Register(this);

    protected override void OnDisable() => LanguageHandler.Unregister(this);
}
