/*
 * Builds the widgets of a full-screen ad once and then repaints them from an elapsed time handed
 * in from outside. The constructor creates the whole tree under the given root and wires the two
 * callbacks; Show fills in what stays fixed for one ad, clears the two remembered display states
 * and paints the first frame through Update. Update then has to be called with the same ad and a
 * growing elapsed time, since the view keeps neither a clock nor the ad. Hide drops the picture
 * references but leaves the widgets for the next Show.
 */
namespace Wakeline.Platform.Ads;

/// <summary>
/// The full-screen ad as the player sees it: the creative's picture over the whole window, slowly
/// closing in as a video would, the amber "Ad" badge, a countdown ring, the close control, and a
/// card along the bottom with the game's icon, name, tagline and call to action. A rewarded video
/// also shows a progress line and how long until the reward.
/// </summary>
internal sealed class AdScreenView
{
    /// <summary>
    /// Share of the picture cropped away by the end of the ad: 0.08 in all, so 0.04 from each side.
    /// </summary>
    const float Zoom = 0.08f;

    readonly GameObject _close, _ring, _rewardPill, _progress;
    readonly RawImage _picture, _icon;
    readonly Image _iconFrame, _ringFill, _progressFill;
    readonly Text _name, _tagline, _count, _reward;
    readonly Button _cta;
    /// <summary>
    /// The count string last written to the labels, compared by reference in Update; Show resets it
    /// for each ad.
    /// </summary>
    string _shownCount = "";
    bool _earnedShown;

    /// <param name="root">The screen's black modal root, which the layer shows and hides.</param>
    public AdScreenView(GameObject root, Action close, Action cta)
    {
        _picture = Raw(OverlayUi.Cover(root, "IMG_AD_PICTURE"));
        // The 1280 width is only a starting value: the Set call below anchors the strip to both
        // top corners with no extra width, so it follows the window.
        var shade = OverlayUi.Box(root, "TopShade", OverlayUi.Top, new Vector2(0f, -80f), new Vector2(1280f, 160f));
        OverlayUi.Image(shade, ShapeSprites.VerticalGradient, AdLook.Scrim);
        ((RectTransform)shade.transform).Set(new Vector2(0f, 1f), Vector2.One, OverlayUi.Top, Vector2.Zero, new Vector2(0f, 160f));

        var badge = OverlayUi.Box(root, "AdBadge", new Vector2(0f, 1f), new Vector2(58f, -40f), new Vector2(60f, 32f));
        OverlayUi.Image(badge, ShapeSprites.Pill, AdLook.Badge);
        DeviceLabel.Show(OverlayUi.Label(badge, AdLayer.BadgeName, "", OverlayLook.SmallSize, AdLook.BadgeInk, OverlayUi.Centre, Vector2.Zero,
            new Vector2(60f, 32f), bold: true), DeviceTexts.AdBadge);

        _rewardPill = OverlayUi.Box(root, "RewardPill", new Vector2(0f, 1f), new Vector2(186f, -40f), new Vector2(180f, 40f));
        OverlayUi.Image(_rewardPill, ShapeSprites.Pill, AdLook.Glass);
        _reward = OverlayUi.Label(_rewardPill, AdLayer.RewardName, "", OverlayLook.SmallSize, Color.white, OverlayUi.Centre, Vector2.Zero,
            new Vector2(170f, 40f), bold: true);

        // Shares its position with the close button made next; Update moves it aside for a
        // rewarded video, where both show together.
        _ring = OverlayUi.Box(root, "Countdown", new Vector2(1f, 1f), new Vector2(-56f, -48f), new Vector2(60f, 60f));
        OverlayUi.Image(_ring, ShapeSprites.Circle, AdLook.Glass);
        OverlayUi.Image(OverlayUi.Cover(_ring, "Track"), ShapeSprites.Ring, AdLook.Track);
        _ringFill = OverlayUi.Image(OverlayUi.Cover(_ring, "Fill"), ShapeSprites.Ring, Color.white);
        _ringFill.type = ImageType.Filled;
        _ringFill.fillMethod = FillMethod.Radial360;
        _count = OverlayUi.Label(_ring, AdLayer.CountdownName, "", OverlayLook.SmallSize, Color.white, OverlayUi.Centre, Vector2.Zero,
            new Vector2(60f, 60f), bold: true);

        var closeButton = OverlayUi.Button(root, AdLayer.CloseName, "\u00D7", AdLook.Glass, Color.white, new Vector2(1f, 1f),
            new Vector2(-56f, -48f), new Vector2(56f, 56f), close);
        OverlayUi.LabelOf(closeButton).fontSize = 40;
        _close = closeButton.gameObject;

        // As with the top shade, the fixed width gives way to anchors at both bottom corners in
        // the next statement.
        _progress = OverlayUi.Box(root, "Progress", OverlayUi.Bottom, new Vector2(0f, 3f), new Vector2(1280f, 6f));
        ((RectTransform)_progress.transform).Set(Vector2.Zero, new Vector2(1f, 0f), OverlayUi.Bottom, new Vector2(0f, 3f), new Vector2(0f, 6f));
        OverlayUi.Image(_progress, null, AdLook.Track);
        _progressFill = OverlayUi.Image(OverlayUi.Cover(_progress, "Fill"), null, AdLook.Badge);
        _progressFill.type = ImageType.Filled;
        _progressFill.fillMethod = FillMethod.Horizontal;

        var card = OverlayUi.Box(root, "AdCard", OverlayUi.Bottom, new Vector2(0f, 104f), new Vector2(1160f, 156f));
        OverlayUi.Image(card, ShapeSprites.RoundedPanel, AdLook.Glass, catchesClicks: true);
        var iconBox = OverlayUi.Box(card, "Icon", new Vector2(0f, 0.5f), new Vector2(88f, 0f), new Vector2(116f, 116f));
        _iconFrame = OverlayUi.Image(iconBox, ShapeSprites.RoundedPanel, Color.white);
        _icon = Raw(OverlayUi.Cover(iconBox, "IMG_AD_ICON", 6f));
        _name = OverlayUi.Label(card, "TEXT_AD_GAME", "", 34, Color.white, new Vector2(0f, 0.5f), new Vector2(480f, 28f), new Vector2(620f, 48f),
            TextAnchor.MiddleLeft, bold: true);
        _tagline = OverlayUi.Label(card, "TEXT_AD_TAGLINE", "", OverlayLook.SmallSize, OverlayLook.Mist, new Vector2(0f, 0.5f), new Vector2(480f, -26f),
            new Vector2(620f, 56f), TextAnchor.UpperLeft);
        _cta = OverlayUi.Button(card, AdLayer.CtaName, "", OverlayLook.Go, Color.white, new Vector2(1f, 0.5f), new Vector2(-150f, 0f),
            new Vector2(236f, 72f), cta);
    }

    public void Show(AdCreative ad)
    {
        bool rewarded = ad.Unit == AdUnit.RewardedVideo;
        _picture.texture = ad.Picture;
        _icon.texture = ad.Picture;
        // The icon has no image of its own: it shows part of the same picture through its own
        // uvRect.
        _icon.uvRect = AdLook.SquareMiddle(ad.Picture);
        _iconFrame.color = ad.Game.Colour;
        _name.text = ad.Game.Name;
        _tagline.text = ad.Game.Tagline;
        DeviceLabel.Show(OverlayUi.LabelOf(_cta), AdLook.CallToAction(ad));
        _rewardPill.SetActive(rewarded);
        _progress.SetActive(rewarded);
        // Without this reset, an ad starting on the same count string as the last one wrote would
        // keep the old reward text.
        _shownCount = "";
        _earnedShown = false;
        Update(ad, 0f);
    }

    /// <summary>Let go of the creative's picture once the screen is hidden.</summary>
    public void Hide()
    {
        // Both images refer to the same picture, so both must let go; the texture itself is not
        // destroyed here.
        _picture.texture = null;
        _icon.texture = null;
    }

    /// <summary>Bring the screen up to <paramref name="elapsed"/> seconds into the ad.</summary>
    public void Update(AdCreative ad, float elapsed)
    {
        bool rewarded = ad.Unit == AdUnit.RewardedVideo;
        // A rewarded video counts to its full length, an interstitial only to its skip time: with
        // a skip of 5 and a length of 15, 3 seconds in leaves 2, and the zoom still runs on to 15.
        float until = rewarded ? ad.LengthSeconds : ad.SkipSeconds;
        float left = Math.Max(0f, until - elapsed);
        // The length can be 0, so the divisor is kept at 1 or more. Halfway through a 15 second
        // ad, z is 0.04.
        float z = Zoom * Math.Clamp(elapsed / Math.Max(ad.LengthSeconds, 1f), 0f, 1f);
        // Half the crop goes on each side to keep the centre still: z of 0.04 gives a rectangle
        // from 0.02 with size 0.96.
        _picture.uvRect = new Rect(z / 2f, z / 2f, 1f - z, 1f - z);

        // Interstitial: the ring counts down to the skip, then the close control takes its place.
        // Rewarded: the close control is there from the start, the ring beside it.
        bool counting = left > 0f;
        _close.SetActive(rewarded || !counting);
        // Beside the close button the ring sits 76 units further left, more than the 58 that half
        // of each width adds up to, so they do not overlap.
        _ring.SetActive(counting);
        ((RectTransform)_ring.transform).anchoredPosition = new Vector2(rewarded ? -132f : -56f, -48f);
        if (counting)
        {
            // The ring drains from 1 to 0: with 2 of 5 seconds left it is 0.4.
            _ringFill.fillAmount = until > 0f ? left / until : 0f;
            string count = AdLook.SecondsText(left);
            // Compares instances, not text: an equal string in a new instance counts as a change
            // and rewrites the labels.
            if (!ReferenceEquals(count, _shownCount))
            {
                _shownCount = count;
                _count.text = count;
                if (rewarded)
                    DeviceLabel.Show(_reward, DeviceTexts.AdRewardIn.With(count));
            }
        }
        if (rewarded)
        {
            // A length of 0 shows a full bar at once instead of dividing by zero.
            _progressFill.fillAmount = ad.LengthSeconds > 0f ? Math.Clamp(elapsed / ad.LengthSeconds, 0f, 1f) : 1f;
            // Writes the earned text once per showing. If elapsed went backwards, the countdown
            // would overwrite it and it would not return before the next Show.
            if (!counting && !_earnedShown)
            {
                _earnedShown = true;
                DeviceLabel.Show(_reward, DeviceTexts.AdRewardEarned);
            }
        }
    }

    static RawImage Raw(GameObject go)
    {
        // The pictures take no part in hit testing, so they cannot swallow a press meant for a
        // control.
        var raw = go.AddComponent<RawImage>();
        raw.raycastTarget = false;
        return raw;
    }
}
