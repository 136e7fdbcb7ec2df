using System.Text.Json;
using Wakeline.Engine.Web;
using Wakeline.Platform.Device;

namespace Wakeline.Platform.Store;

/// <summary>
/// The "Rate this game" row of an installed app's page, as stores have it: five stars, a tap on
/// one chooses that many, Submit sends them to the store, which keeps one rating per player (a
/// later one replaces it) and answers with the app's ratings. The player's rating comes back
/// with the page, so the row opens on it.
/// </summary>
internal sealed class StoreStarRow
{
    public const string RowName = "Rate";
    public const string StarPrefix = "BTN_STORE_STAR_";
    public const string SubmitName = "BTN_STORE_RATE_SUBMIT";
    public const string HeadingName = "TEXT_STORE_RATE_HEADING";
    public const string NoteName = "TEXT_STORE_RATE_NOTE";

    const float StarSide = 46f;
    const float StarPitch = 58f;

    readonly StoreApp _app;
    readonly Action<StoreRating> _rated;
    readonly GameObject _row;
    readonly Image[] _stars = new Image[StoreRating.MaxStars];
    readonly Button _submit;
    readonly Text _heading, _note;
    int _chosen, _kept;
    WebRequest? _sending;

    public StoreStarRow(GameObject parent, StoreApp app, Vector2 offset, float width, Action<StoreRating> rated)
    {
        _app = app;
        _rated = rated;
        _kept = app.Rating?.Stars ?? 0;
        _chosen = _kept;
        _row = OverlayUi.Box(parent, RowName, OverlayUi.Top, offset, new Vector2(width, 104f));
        var topLeft = new Vector2(0f, 1f);
        _heading = OverlayUi.Label(_row, HeadingName, "", OverlayLook.BodySize, OverlayLook.Ink, topLeft, new Vector2(200f, -18f),
            new Vector2(400f, 36f), TextAnchor.MiddleLeft, bold: true);
        for (int i = 0; i < _stars.Length; i++)
        {
            int stars = i + 1;
            var star = OverlayUi.IconButton(_row, StarPrefix + stars, OverlaySprites.StarOutline, OverlayLook.Muted, topLeft,
                new Vector2(StarSide / 2f + i * StarPitch, -66f), new Vector2(StarSide, StarSide), () => Choose(stars));
            _stars[i] = (Image)star.targetGraphic!;
        }
        float afterStars = StoreRating.MaxStars * StarPitch + 20f;
        _submit = OverlayUi.Button(_row, SubmitName, "", OverlayLook.Accent, Color.white, topLeft, new Vector2(afterStars + 80f, -66f),
            new Vector2(160f, 52f), Submit);
        DeviceLabel.Show(OverlayUi.LabelOf(_submit), DeviceTexts.StoreSubmit);
        _note = OverlayUi.Label(_row, NoteName, "", OverlayLook.SmallSize, OverlayLook.Muted, topLeft, new Vector2(afterStars + 190f + 230f, -66f),
            new Vector2(460f, 40f), TextAnchor.MiddleLeft);
        Show();
        _row.SetActive(InstalledApps.IsInstalled(app.PackageId));
    }

    /// <summary>What the row says under its stars now: the player's choice, the sending, its outcome.</summary>
    public string Note => _note.text;

    /// <summary>A store lets a player rate only what is on the device: the row shows once it is.</summary>
    public void Installed() => _row.SetActive(true);

    public void Forget()
    {
        _sending?.Dispose();
        _sending = null;
    }

    void Choose(int stars)
    {
        if (_sending is not null)
            return;
        _chosen = stars;
        Show();
    }

    void Submit()
    {
        var server = PlatformSettings.Current.ServicesUrl;
        if (_chosen == 0 || _sending is not null || string.IsNullOrEmpty(server))
            return;
        int stars = _chosen;
        string body = JsonSerializer.Serialize(new Dictionary<string, object> { ["account"] = StoreAccount.Id, ["stars"] = stars });
        string route = "/store/apps/" + Uri.EscapeDataString(_app.PackageId) + "/rating";
        DeviceLabel.Show(_note, DeviceTexts.StoreSending);
        _submit.interactable = false;
        _sending = PageFetch.PostJson(server + route, body, (json, error) =>
        {
            _sending = null;
            if (error is null && StoreListing.ParseRating(json) is { } rating)
            {
                _kept = stars;
                Log.Debug($"store: rated {_app.PackageId} {stars} of {StoreRating.MaxStars}");
                Show(DeviceTexts.StoreThanks);
                _rated(rating);
                return;
            }
            Log.Error($"store: rating {_app.PackageId} failed: {error ?? "the answer is not a rating"}");
            Show(DeviceTexts.StoreRateFailed);
        });
    }

    void Show(DeviceText? note = null)
    {
        DeviceLabel.Show(_heading, _kept > 0 ? DeviceTexts.StoreYourRating : DeviceTexts.StoreRateThis);
        for (int i = 0; i < _stars.Length; i++)
        {
            bool on = i < _chosen;
            _stars[i].sprite = on ? OverlaySprites.Star : OverlaySprites.StarOutline;
            _stars[i].color = on ? OverlayLook.Star : OverlayLook.Muted;
        }
        _submit.interactable = _chosen > 0 && _chosen != _kept;
        DeviceLabel.Show(_note, note ?? (_chosen == 0 ? DeviceTexts.StoreTapStar
            : _chosen != _kept ? DeviceTexts.StoreStarsChosen.With(_chosen, StoreRating.MaxStars)
            : DeviceTexts.StoreTapToChange));
    }
}
