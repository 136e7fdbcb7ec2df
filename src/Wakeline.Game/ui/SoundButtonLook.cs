namespace Wakeline.Game.UI;

/// <summary>
/// Keeps a sound button looking like the switch it is: its own colour and the speaker while the
/// sound is on, grey and the struck-out speaker while it is off, whichever page flipped it.
/// </summary>
public sealed class SoundButtonLook : Component
{
    /// <summary>Grey of a switch that is off (the same as a declining button's).</summary>
    public static readonly Color OffColor = Color.Hex(0x7C8DA6);

    public Image? face;
    public Image? lip;
    public Image? icon;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Color onColor = Color.white;

    bool? _shownOff;

    /// <summary>Whether the button shows the sound as off.</summary>
    public bool showsOff => _shownOff == true;

    /// <summary>The look for a button made by <see cref="UiBuilder.Button"/> with an icon, whose colour is its "on".</summary>
    public static SoundButtonLook Attach(Button button, Color onColor, Sprite onSprite, Sprite offSprite)
    {
        var look = button.gameObject.AddComponent<SoundButtonLook>();
        look.face = UiBuilder.FaceOf(button);
        look.lip = button.transform.Find("Lip")?.GetComponent<Image>();
        look.icon = look.face.transform.Find("Icon")?.GetComponent<Image>();
        look.onColor = onColor;
        look.onSprite = onSprite;
        look.offSprite = offSprite;
        return look;
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        bool off = GameManager.Instance is { isSoundPause: true };
        if (_shownOff == off)
            return;
        _shownOff = off;
        var c = off ? OffColor : onColor;
        if (face is not null)
            face.color = c;
        if (lip is not null)
            lip.color = UiBuilder.Darker(c, UiBuilder.LipShade);
        if (icon is not null && (off ? offSprite : onSprite) is { } sprite)
            icon.sprite = sprite;
    }
}
