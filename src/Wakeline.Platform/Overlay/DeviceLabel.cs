namespace Wakeline.Platform.Overlay;

/// <summary>
/// Keeps a label of a device screen in the chosen language: it remembers the text it shows and
/// reads it again when the language has changed, checked once a frame and whenever the label
/// comes on screen. Every write to such a label goes through <see cref="Show"/>, words of the
/// game's too, or the next change would bring back the text it showed before.
/// </summary>
public sealed class DeviceLabel : Component
{
    Text? _label;
    DeviceText _text;
    int _version;

    /// <summary>Show <paramref name="text"/> on <paramref name="label"/>, now and after every change of language.</summary>
    public static Text Show(Text label, DeviceText text)
    {
        var keeper = label.gameObject.GetComponent<DeviceLabel>() ?? label.gameObject.AddComponent<DeviceLabel>();
        keeper._label = label;
        keeper._text = text;
        keeper.Take();
        return label;
    }

    protected override void OnEnable() => TakeIfChanged();

    protected override void LateUpdate() => TakeIfChanged();

    void TakeIfChanged()
    {
        if (_label is not null && _version != TextCatalog.Version)
            Take();
    }

    void Take()
    {
        _version = TextCatalog.Version;
        _label!.text = _text.Read();
    }
}
