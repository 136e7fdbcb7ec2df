/*
 * Shows the store page over the game and fills it from the services server. ShowDetails and
 * ShowSearch both hand a route and a reader for its answer to Begin, which drops the previous
 * page, shows the panel, covers the game and starts the fetch. The reader parses the JSON through
 * StoreListing and lays the result out with Details or Developer, or ends in Fail. The top bar,
 * heading and status line are built once, while the children of the body are replaced for each
 * page. Requests and the star row stay in fields so that Forget can drop them before another page,
 * on closing and on destruction.
 */
using Wakeline.Engine.Web;
using Wakeline.Platform.Device;

namespace Wakeline.Platform.Store;

/// <summary>
/// The app store: an app's listing (picture, name, developer, ratings, description, Install,
/// Update or Open, and a star row to rate it once installed) or a developer's apps, fed by the
/// services server's /store routes. Install and Update write the device's installed-apps table.
/// The close control at the top right takes the page away. It stands for the store app, so while
/// it shows the game is in the background. Offline it loads nothing and says so, as a phone's
/// store does. The bottom strip of the page holds nothing, so its toasts stand there.
/// </summary>
public sealed class StorePageLayer : OverlayScreen, IBackKeyLayer
{
    public const string LayerName = "StoreLayer";
    public const string PanelName = "StorePage";
    public const string CloseName = "BTN_STORE_CLOSE";
    /// <summary>
    /// Followed by the package id. The button keeps this name when it offers Update or Open.
    /// </summary>
    public const string InstallPrefix = "BTN_STORE_INSTALL_";
    public const string HeadingName = "TEXT_STORE_HEADING";
    public const string StatusName = "TEXT_STORE_STATUS";
    public const string RatingName = "TEXT_STORE_RATING";

    /// <summary>Where the page's toasts stand: the middle of its empty bottom strip, above the window's bottom.</summary>
    public const float ToastLift = 86f;

    /// <summary>Rows a developer's page shows.</summary>
    public const int MaxRows = 4;

    static readonly Vector2 PageSize = new(1120f, 640f);

    /// <summary>
    /// This and the two labels below are null until BuildOn has run, so Begin calls Build before
    /// anything touches them.
    /// </summary>
    GameObject? _body;
    Text? _heading, _status;
    /// <summary>
    /// The listing or search fetch of the page shown; a failed answer also reads its response code
    /// from here.
    /// </summary>
    WebRequest? _request;
    readonly List<WebRequest> _pictures = new();
    /// <summary>
    /// Set only while a single app's listing is shown; null on a developer's page and before the
    /// listing arrives.
    /// </summary>
    StoreStarRow? _stars;

    public StorePageLayer() : base(PanelName) { }

    public static StorePageLayer Current => OverlayHost.LayerComponent<StorePageLayer>(LayerName, OverlayLayer.Store);

    /// <summary>What the star row of the listing shown says (empty without one), for scripts that wait on a rating.</summary>
    public string RatingNote => _stars?.Note ?? "";

    public void Back() => Close();

    /// <summary>
    /// The id is escaped as one path segment, so "a/b" travels as "a%2Fb" and cannot change the
    /// route. The heading is a general one until Details puts the app's name there.
    /// </summary>
    public void ShowDetails(string packageId) =>
        Begin("/store/apps/" + Uri.EscapeDataString(packageId) + "?account=" + Uri.EscapeDataString(StoreAccount.Id) + "&" + DeviceLanguage.Parameter,
            DeviceTexts.StoreApp, json =>
        {
            // Null covers both malformed JSON and a record without an id or a name.
            if (StoreListing.ParseApp(json) is { } app)
                Details(app);
            else
                Fail($"store: the listing of {packageId} is not an app record");
        });

    public void ShowSearch(string developer) =>
        Begin("/store/search?pub=" + Uri.EscapeDataString(developer) + "&" + DeviceLanguage.Parameter, DeviceText.Plain(developer), json =>
        {
            // An empty list is still a list: it goes to Developer, which says there are no apps.
            // Only an unreadable answer fails.
            if (StoreListing.ParseList(json) is { } apps)
                Developer(developer, apps);
            else
                Fail($"store: the apps of {developer} are not a list of apps");
        });

    /// <summary>
    /// Undoes Begin. Requests go first, so that no late answer writes to a hidden page; before the
    /// page was ever built, Forget and HidePanel find nothing to do.
    /// </summary>
    public void Close()
    {
        Forget();
        HidePanel();
        Foreground.Current.Uncover(this);
    }

    protected override void OnDestroy()
    {
        Forget();
        // Destruction can come when no engine is current, and then there is no foreground to give
        // back.
        if (Runtime.HasCurrent)
            Foreground.Current.Uncover(this);
    }

    /// <summary>
    /// The order matters: Build fills the fields used below it, and Forget stops old answers before
    /// Clear empties the body they would draw on. The page is shown and the game covered before the
    /// offline and no-server exits, so those pages are closed the same way as a loaded one.
    /// </summary>
    void Begin(string route, DeviceText heading, Action<string> arrived)
    {
        Build();
        Forget();
        Clear();
        DeviceLabel.Show(_heading!, heading);
        ShowPanel();
        Foreground.Current.Cover(this);
        if (OfflinePage.IsOffline)
        {
            Log.Debug($"store: offline; {route} is not asked for");
            Status(OfflinePage.Message);
            return;
        }
        var server = PlatformSettings.Current.ServicesUrl;
        if (string.IsNullOrEmpty(server))
        {
            Log.Error("store: no services server; the store page cannot load");
            Status(DeviceTexts.StoreUnreachable);
            return;
        }
        Status(DeviceTexts.Loading);
        _request = PageFetch.Text(server + route, (json, error) =>
        {
            if (error is null)
            {
                // Cleared before the reader runs, because the reader may set a status of its own
                // (no apps, unreadable answer) that has to stay.
                Status(DeviceText.None);
                arrived(json!);
                return;
            }
            // A 404 means the server answered but has nothing at the route; timeouts and other
            // errors read as an unreachable store.
            bool missing = _request?.responseCode == 404;
            Log.Error($"store: {route} failed: {error}");
            Status(missing ? DeviceTexts.StoreNotFound : DeviceTexts.StoreUnreachable);
        });
    }

    /// <summary>
    /// For an answer that arrived but could not be read: the player sees the same words as for an
    /// unreachable server, and the log tells the two apart.
    /// </summary>
    void Fail(string logLine)
    {
        Log.Error(logLine);
        Status(DeviceTexts.StoreUnreachable);
    }

    void Status(DeviceText text) => DeviceLabel.Show(_status!, text);

    /// <summary>
    /// Offsets are centres measured down from the body's top: the app box at -130, 220 high, spans
    /// -20 to -240, and the About box at -306, 100 high, spans -256 to -356. The rule and the star
    /// row follow below, so a taller block means moving those under it.
    /// </summary>
    void Details(StoreApp app)
    {
        DeviceLabel.Show(_heading!, DeviceText.Plain(app.Name));
        float width = PageSize.X - 80f;
        var topLeft = new Vector2(0f, 1f);
        var box = OverlayUi.Box(_body!, "App_" + app.PackageId, OverlayUi.Top, new Vector2(0f, -130f), new Vector2(width, 220f));
        Picture(box, app, topLeft, new Vector2(180f, -110f), new Vector2(336f, 196f));
        OverlayUi.Label(box, "TEXT_STORE_NAME", app.Name, 40, OverlayLook.Ink, topLeft, new Vector2(710f, -40f), new Vector2(640f, 56f),
            TextAnchor.MiddleLeft, bold: true);
        OverlayUi.Label(box, "TEXT_STORE_DEVELOPER", app.Developer, OverlayLook.BodySize, OverlayLook.Accent, topLeft,
            new Vector2(710f, -86f), new Vector2(640f, 34f), TextAnchor.MiddleLeft, bold: true);
        var ratingIcon = OverlayUi.Box(box, "RatingStar", topLeft, new Vector2(402f, -124f), new Vector2(24f, 24f));
        OverlayUi.Image(ratingIcon, OverlaySprites.Star, OverlayLook.Star);
        var rating = OverlayUi.Label(box, RatingName, "", OverlayLook.SmallSize, OverlayLook.Muted, topLeft, new Vector2(740f, -124f),
            new Vector2(640f, 30f), TextAnchor.MiddleLeft);
        ShowRating(rating, app.Rating);
        ActionButton(box, app, topLeft, new Vector2(520f, -180f), new Vector2(260f, 60f));

        var about = OverlayUi.Box(_body!, "About", OverlayUi.Top, new Vector2(0f, -306f), new Vector2(width, 100f));
        Rule(about, width);
        DeviceLabel.Show(OverlayUi.Label(about, "TEXT_STORE_ABOUT", "", OverlayLook.BodySize, OverlayLook.Ink, OverlayUi.Top, new Vector2(0f, -28f),
            new Vector2(width, 36f), TextAnchor.MiddleLeft, bold: true), DeviceTexts.StoreAbout);
        OverlayUi.Label(about, "TEXT_STORE_DESCRIPTION", app.Description, OverlayLook.BodySize, OverlayLook.Muted, OverlayUi.Top,
            new Vector2(0f, -72f), new Vector2(width, 64f), TextAnchor.UpperLeft);

        Rule(OverlayUi.Box(_body!, "RateRule", OverlayUi.Top, new Vector2(0f, -378f), new Vector2(width, 2f)), width);
        // The callback lets the star row redraw the rating label above with new ratings.
        _stars = new StoreStarRow(_body!, app, new Vector2(0f, -440f), width, r => ShowRating(rating, r));
    }

    static void Rule(GameObject parent, float width) =>
        OverlayUi.Image(OverlayUi.Box(parent, "Rule", OverlayUi.Top, Vector2.Zero, new Vector2(width, 2f)), null, OverlayLook.CardLine);

    /// <summary>
    /// Finds the star by name beside the label, so "RatingStar" must already exist under the same
    /// parent. No rating gives no words; a count of 0 shows its summary without the star.
    /// </summary>
    static void ShowRating(Text label, StoreRating? rating)
    {
        bool any = rating is { Count: > 0 };
        DeviceLabel.Show(label, rating?.Summary() ?? DeviceText.None);
        label.transform.parent!.Find("RatingStar")!.gameObject.SetActive(any);
        // Without the star the words start where it would stand.
        var box = (RectTransform)label.transform;
        // The label is 640 wide, so a centre of 740 starts it at 420, past the star that ends at
        // 414; 710 starts it at 390, in line with the app's name.
        box.anchoredPosition = new Vector2(any ? 740f : 710f, box.anchoredPosition.Y);
    }

    void Developer(string developer, List<StoreApp> apps)
    {
        DeviceLabel.Show(_heading!, DeviceTexts.StoreMoreBy.With(developer));
        if (apps.Count == 0)
        {
            Status(DeviceTexts.StoreNoApps);
            return;
        }
        // Apps past MaxRows are left out without a notice. Rows are 104 high and 116 apart,
        // leaving gaps of 12; the fourth is centred at -414 and ends at -466 in a body 568 high.
        int n = Math.Min(apps.Count, MaxRows);
        for (int i = 0; i < n; i++)
        {
            var app = apps[i];
            // Rows end above the page's bottom strip, where its toasts stand.
            var row = OverlayUi.Box(_body!, "App_" + app.PackageId, OverlayUi.Top, new Vector2(0f, -66f - i * 116f), new Vector2(PageSize.X - 80f, 104f));
            OverlayUi.Image(row, ShapeSprites.RoundedPanel, Color.white);
            Picture(row, app, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(164f, 96f));
            OverlayUi.Label(row, "TEXT_STORE_NAME", app.Name, OverlayLook.BodySize, OverlayLook.Ink, new Vector2(0f, 0.5f), new Vector2(500f, 20f),
                new Vector2(600f, 34f), TextAnchor.MiddleLeft, bold: true);
            OverlayUi.Label(row, "TEXT_STORE_DESCRIPTION", app.Description, OverlayLook.SmallSize, OverlayLook.Muted, new Vector2(0f, 0.5f),
                new Vector2(500f, -18f), new Vector2(600f, 30f), TextAnchor.MiddleLeft);
            ActionButton(row, app, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(180f, 56f));
        }
    }

    /// <summary>
    /// The frame is drawn at once and the image stays disabled until its texture arrives, so a
    /// missing or failed picture leaves the plain frame.
    /// </summary>
    void Picture(GameObject parent, StoreApp app, Vector2 anchor, Vector2 offset, Vector2 box)
    {
        var frame = OverlayUi.Box(parent, "Picture", anchor, offset, box);
        OverlayUi.Image(frame, ShapeSprites.RoundedPanel, OverlayLook.Quiet);
        var inner = box - new Vector2(8f, 8f);
        var image = OverlayUi.Box(frame, "IMG_STORE_PICTURE", OverlayUi.Centre, Vector2.Zero, inner).AddComponent<RawImage>();
        image.raycastTarget = false;
        image.enabled = false;
        var server = PlatformSettings.Current.ServicesUrl;
        // The added slash makes a relative path resolve beneath the base address instead of
        // replacing its last segment. Resolve gives null for anything but http or https.
        if (server is null || app.Picture.Length == 0 || PageFetch.Resolve(server + "/", app.Picture) is not { } url)
            return;
        // Kept in the list for Forget to dispose; the answer still checks that its image was not
        // destroyed meanwhile.
        _pictures.Add(PageFetch.Picture(url, texture =>
        {
            if (texture is null)
                Log.Error($"store: the picture of {app.PackageId} ({url}) could not be loaded");
            else if (!image.IsDestroyed)
                OverlayUi.ShowPicture(image, texture, inner);
        }));
    }

    void ActionButton(GameObject parent, StoreApp app, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // Declared first because the click handler captures it; it is assigned long before a click
        // can come. Style then sets the real label and colours.
        Button? button = null;
        button = OverlayUi.Button(parent, InstallPrefix + app.PackageId, "", OverlayLook.Go, Color.white, anchor, offset, size,
            () => Pressed(app, button!));
        Style(button, StoreAppActions.Of(app));
    }

    // Install and Update ask for the store's green; Open is the quiet way back to an app.
    static void Style(Button button, StoreAppAction action)
    {
        bool open = action == StoreAppAction.Open;
        var label = DeviceLabel.Show(OverlayUi.LabelOf(button), StoreAppActions.Label(action));
        label.color = open ? OverlayLook.Ink : Color.white;
        ((Image)button.targetGraphic!).color = open ? OverlayLook.Quiet : OverlayLook.Go;
    }

    void Pressed(StoreApp app, Button button)
    {
        // Worked out again at the press, since the installed-apps table may have changed after the
        // button was drawn. It is also kept from before the write, as afterwards an update could
        // no longer be told from an install.
        var action = StoreAppActions.Of(app);
        if (action == StoreAppAction.Open)
        {
            // Opening the game's own listing's app is going back to the game.
            if (app.PackageId == Application.identifier)
                Close();
            else
                Toast(DeviceTexts.StoreIsInstalled.With(app.Name));
            return;
        }
        // On failure the button keeps its offer, so it can be pressed again.
        if (!InstalledApps.Install(app.PackageId, app.Name, app.Version))
        {
            Toast((action == StoreAppAction.Update ? DeviceTexts.StoreUpdateFailed : DeviceTexts.StoreInstallFailed).With(app.Name));
            return;
        }
        Style(button, StoreAppAction.Open);
        _stars?.Installed();
        Toast((action == StoreAppAction.Update ? DeviceTexts.StoreUpdated : DeviceTexts.StoreInstalled).With(app.Name));
    }

    static void Toast(DeviceText message) => Native.ToastLayer.Current.Show(message.Read(), ToastLift);

    /// <summary>
    /// Drops what is pending but leaves what is drawn, which is Clear's work. A second call finds
    /// nulls and an empty list.
    /// </summary>
    void Forget()
    {
        _stars?.Forget();
        _stars = null;
        _request?.Dispose();
        _request = null;
        foreach (var p in _pictures)
            p.Dispose();
        _pictures.Clear();
    }

    void Clear()
    {
        Status(DeviceText.None);
        for (int i = _body!.transform.childCount - 1; i >= 0; i--)
        {
            // Deactivated as well as destroyed, so the old children are out of the way at once
            // when new ones take the same names. Counting down keeps the indices right if a child
            // leaves the list.
            var child = _body.transform.GetChild(i).gameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }

    protected override void BuildOn(GameObject panel)
    {
        var page = OverlayUi.Card(panel, "Page", OverlayUi.Centre, Vector2.Zero, PageSize).gameObject;
        var bar = OverlayUi.TopBar(page, PageSize.X, 72f);
        OverlayUi.Image(OverlayUi.Box(bar, "Bag", new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(34f, 34f)), ShapeSprites.RoundedPanel, OverlayLook.Go);
        DeviceLabel.Show(OverlayUi.Label(bar, "TEXT_STORE_BRAND", "", OverlayLook.BodySize, Color.white, new Vector2(0f, 0.5f), new Vector2(160f, 0f),
            new Vector2(160f, 40f), TextAnchor.MiddleLeft, bold: true), DeviceTexts.StoreBrand);
        _heading = OverlayUi.Label(bar, HeadingName, "", OverlayLook.BodySize, OverlayLook.Mist, OverlayUi.Centre, Vector2.Zero, new Vector2(600f, 40f));
        var close = OverlayUi.Button(bar, CloseName, "\u00D7", OverlayLook.Bar, Color.white, new Vector2(1f, 0.5f), new Vector2(-40f, 0f),
            new Vector2(52f, 52f), Close);
        OverlayUi.LabelOf(close).fontSize = 40;
        // The centre lies at -72 - 568 / 2 = -356, so the body fills the page from under the bar
        // to its bottom edge.
        _body = OverlayUi.Box(page, "Body", OverlayUi.Top, new Vector2(0f, -72f - (PageSize.Y - 72f) / 2f), new Vector2(PageSize.X, PageSize.Y - 72f));
        // A child of the page and not of the body, so Clear blanks its text but does not destroy
        // it.
        _status = OverlayUi.Label(page, StatusName, "", OverlayLook.BodySize, OverlayLook.Muted, OverlayUi.Centre, new Vector2(0f, -30f), new Vector2(800f, 60f));
    }
}
