namespace Wakeline.Platform.Ads;

/// <summary>
/// The banner: a strip centred at the top or bottom of the window in the promoted game's colour,
/// with its icon, name, tagline, a small call to action and the "Ad" mark. Only the strip itself
/// takes clicks; the game around it plays on.
/// </summary>
internal sealed class AdBannerView
{
    /// <summary>Canvas units per unit of the network's banner sizes.</summary>
    const float Scale = 2f;

    readonly GameObject _strip;
    readonly Image _face;
    readonly RawImage _icon;
    readonly Text _name, _tagline;
    readonly Button _cta;

    public AdBannerView(GameObject layer, Action clicked)
    {
        _strip = OverlayUi.Box(layer, "AdBanner", OverlayUi.Bottom, Vector2.Zero, new Vector2(640f, 100f));
        _face = OverlayUi.Image(_strip, ShapeSprites.ShadeGradient, Color.white, catchesClicks: true);
        var iconBox = OverlayUi.Box(_strip, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(76f, 76f));
        OverlayUi.Image(iconBox, ShapeSprites.RoundedPanel, Color.white);
        _icon = OverlayUi.Cover(iconBox, "IMG_AD_BANNER_ICON", 4f).AddComponent<RawImage>();
        _icon.raycastTarget = false;
        _name = OverlayUi.Label(_strip, "TEXT_AD_BANNER_GAME", "", OverlayLook.BodySize, Color.white, new Vector2(0f, 0.5f), new Vector2(250f, 16f),
            new Vector2(300f, 34f), TextAnchor.MiddleLeft, bold: true);
        _tagline = OverlayUi.Label(_strip, "TEXT_AD_BANNER_TAGLINE", "", 15, OverlayLook.Mist, new Vector2(0f, 0.5f), new Vector2(250f, -16f),
            new Vector2(300f, 30f), TextAnchor.MiddleLeft);
        _tagline.horizontalOverflow = HorizontalWrapMode.Overflow;
        _cta = OverlayUi.Button(_strip, "BTN_AD_BANNER_CTA", "", OverlayLook.Go, Color.white, new Vector2(1f, 0.5f), new Vector2(-80f, 0f),
            new Vector2(130f, 52f), clicked);
        OverlayUi.LabelOf(_cta).fontSize = OverlayLook.SmallSize;
        var mark = OverlayUi.Box(_strip, "AdMark", new Vector2(0f, 1f), new Vector2(20f, -11f), new Vector2(32f, 18f));
        OverlayUi.Image(mark, ShapeSprites.Pill, AdLook.Badge);
        DeviceLabel.Show(OverlayUi.Label(mark, "TEXT_AD_BANNER_BADGE", "", 12, AdLook.BadgeInk, OverlayUi.Centre, Vector2.Zero, new Vector2(32f, 18f),
            bold: true), DeviceTexts.AdBadge);
        _strip.SetActive(false);
    }

    public bool IsShown => _strip.activeSelf;

    public void Set(AdCreative ad, BannerSize size, int position, bool shown)
    {
        var anchor = position == 1 ? OverlayUi.Top : OverlayUi.Bottom;
        var box = new Vector2(size.Width * Scale, size.Height * Scale);
        ((RectTransform)_strip.transform).Set(anchor, anchor, anchor, Vector2.Zero, box);
        _face.color = ad.Game.Colour;
        _icon.texture = ad.Picture;
        _icon.uvRect = AdLook.SquareMiddle(ad.Picture);
        _name.text = ad.Game.Name;
        _tagline.text = Short(ad.Game.Tagline);
        DeviceLabel.Show(OverlayUi.LabelOf(_cta), AdLook.CallToAction(ad));
        _strip.SetActive(shown);
    }

    /// <summary>A tagline cut to one line of the strip, at a word.</summary>
    static string Short(string tagline)
    {
        const int Most = 52;
        if (tagline.Length <= Most)
            return tagline;
        int cut = tagline.LastIndexOf(' ', Most);
        return tagline[..(cut > 0 ? cut : Most)].TrimEnd(',', ';', ':', ' ') + "\u2026";
    }
}
