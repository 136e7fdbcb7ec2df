/*
 * Fetches an exit page, keeps the parsed result and draws it on an overlay panel whose answer
 * buttons send messages back to the game. Load starts the fetch, Arrived parses what came and asks
 * for the picture, and PictureArrived puts that in last. Loading, offline, failed and loaded
 * states all pass through Fill, which redraws the whole frame from a page or from a status alone.
 * Load has to come before Show, but Show need not wait for the fetch: the panel then carries the
 * loading note.
 */
using Wakeline.Engine.Web;

namespace Wakeline.Platform.Native;

/// <summary>
/// The web view: <see cref="Load"/> fetches a page in the background and keeps it ready,
/// <see cref="Show"/> puts it on screen in a browser-like frame, <see cref="Hide"/> takes it away.
/// It renders our exit page's shape (title, picture, text, answer buttons); a button answers its
/// value through WebViewCallback and leaves the hiding to the game, as the real one does.
/// </summary>
public sealed class WebViewLayer : OverlayScreen
{
    public const string LayerName = "NativeWebViewLayer";
    public const string PanelName = "NativeWebView";
    public const string TitleName = "TEXT_WEBVIEW_TITLE";
    public const string PictureName = "IMG_WEBVIEW_PICTURE";
    public const string TextName = "TEXT_WEBVIEW_TEXT";
    public const string StatusName = "TEXT_WEBVIEW_STATUS";
    public const string ButtonPrefix = "BTN_WEB_";

    static readonly Vector2 FrameSize = new(1040f, 640f);
    static readonly Vector2 PictureBox = new(960f, 310f);

    /// <summary>
    /// The widgets are null until BuildOn has run; Fill and PictureArrived rely on Load having
    /// called Build first.
    /// </summary>
    GameObject? _buttons;
    Text? _title, _text, _status;
    RawImage? _picture;
    WebRequest? _page, _pictureRequest;
    string? _target;

    public WebViewLayer() : base(PanelName) { }

    public static WebViewLayer Current => OverlayHost.LayerComponent<WebViewLayer>(LayerName, OverlayLayer.WebView);

    /// <summary>The link of the page loaded last; null before any.</summary>
    public string? Link { get; private set; }

    /// <summary>The page as it arrived; null while loading or when it failed.</summary>
    public ExitPageDocument? Page { get; private set; }

    /// <summary>
    /// Link is set before the offline check, so Show still opens the panel offline, with the
    /// offline message on it.
    /// </summary>
    public void Load(string link, string? target)
    {
        Build();
        _target = target;
        Link = link;
        Page = null;
        _page?.Dispose();
        _pictureRequest?.Dispose();
        if (OfflinePage.IsOffline)
        {
            Log.Debug($"web view: offline; {link} is not asked for");
            Fill(null, OfflinePage.Message);
            return;
        }
        Fill(null, DeviceTexts.Loading);
        _page = PageFetch.Text(link, (html, error) => Arrived(link, html, error));
    }

    public void Show()
    {
        if (Link is null)
        {
            Log.Error("native method showWebView: no page was loaded (call it with a link first)");
            return;
        }
        ShowPanel();
    }

    public void Hide() => HidePanel();

    protected override void OnDestroy()
    {
        _page?.Dispose();
        _pictureRequest?.Dispose();
    }

    /// <summary>
    /// Page stays null on both failures here, as Load cleared it; the panel then shows the link as
    /// its title and the reason as its status.
    /// </summary>
    void Arrived(string link, string? html, string? error)
    {
        if (error is not null)
        {
            Log.Error($"web view: {link} could not be loaded: {error}");
            Fill(null, DeviceTexts.WebNotLoaded);
            return;
        }
        var page = ExitPageDocument.Parse(html);
        if (page is null)
        {
            Log.Error($"web view: {link} is not a page the web view can show");
            Fill(null, DeviceTexts.WebNotShown);
            return;
        }
        Page = page;
        Fill(page, DeviceText.None);
        // The picture's address is resolved against the link this page came from. When that gives
        // null, nothing is fetched and the page stands without a picture.
        if (page.Picture is not null && PageFetch.Resolve(link, page.Picture) is { } pictureUrl)
            _pictureRequest = PageFetch.Picture(pictureUrl, PictureArrived);
    }

    void PictureArrived(Texture2D? texture)
    {
        if (texture is null)
        {
            Log.Error($"web view: the picture of {Link} could not be loaded");
            return;
        }
        OverlayUi.ShowPicture(_picture!, texture, PictureBox);
    }

    void Fill(ExitPageDocument? page, DeviceText status)
    {
        _title!.text = page?.Title is { Length: > 0 } t ? t : Link ?? "";
        _text!.text = page?.Text ?? "";
        // Even an empty status goes through DeviceLabel; otherwise a later change of language
        // would write the loading note back over the page.
        DeviceLabel.Show(_status!, status);
        _picture!.enabled = false;
        _picture.texture = null;
        RemoveButtons(_buttons!);
        if (page is null)
            return;
        int n = page.Buttons.Count;
        // Up to four answers share one row; more split in two, the upper row taking the odd one,
        // so 5 gives 3 and 2. The floor of 1 keeps the divisions below valid for a page with no
        // buttons.
        int perRow = n <= 4 ? Math.Max(n, 1) : (n + 1) / 2;
        // The 80 is side margin and the 16 the gap between buttons: four in a row get (960 - 48) /
        // 4 = 228 each, while three would get 309 and are held to 230.
        float width = MathF.Min(230f, (FrameSize.X - 80f - (perRow - 1) * 16f) / perRow);
        for (int i = 0; i < n; i++)
        {
            var b = page.Buttons[i];
            int row = i / perRow, col = i % perRow;
            int inRow = Math.Min(perRow, n - row * perRow);
            // Each row is centred on its own count: with 5 answers the lower row holds two, at
            // -123 and 123.
            float x = (col - (inRow - 1) / 2f) * (width + 16f);
            float y = n <= 4 ? 0f : (row == 0 ? 35f : -35f);
            bool first = i == 0;
            // Taken per pass of the loop, so each button sends its own answer; _target is read
            // only at the tap.
            string answer = b.Answer;
            OverlayUi.Button(_buttons!, ButtonPrefix + answer, b.Label, first ? OverlayLook.Accent : OverlayLook.Quiet,
                first ? Color.white : OverlayLook.Ink, OverlayUi.Centre, new Vector2(x, y), new Vector2(width, 58f),
                () => PlatformCallbacks.SendMessage(_target, "WebViewCallback", answer));
        }
    }

    protected override void BuildOn(GameObject panel)
    {
        var frame = OverlayUi.Card(panel, "Frame", OverlayUi.Centre, Vector2.Zero, FrameSize).gameObject;
        var bar = OverlayUi.TopBar(frame, FrameSize.X, 68f);
        OverlayUi.Image(OverlayUi.Box(bar, "Dot", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(16f, 16f)), ShapeSprites.Circle, OverlayLook.Go);
        _title = OverlayUi.Label(bar, TitleName, "", OverlayLook.BodySize, Color.white, new Vector2(0f, 0.5f), new Vector2(FrameSize.X / 2f + 30f, 0f),
            new Vector2(FrameSize.X - 120f, 48f), TextAnchor.MiddleLeft, bold: true);
        var pictureBox = OverlayUi.Box(frame, "PictureBox", OverlayUi.Top, new Vector2(0f, -88f - PictureBox.Y / 2f), PictureBox);
        _picture = OverlayUi.Box(pictureBox, PictureName, OverlayUi.Centre, Vector2.Zero, PictureBox).AddComponent<RawImage>();
        _picture.raycastTarget = false;
        _status = OverlayUi.Label(pictureBox, StatusName, "", OverlayLook.BodySize, OverlayLook.Muted, OverlayUi.Centre, Vector2.Zero, PictureBox);
        _text = OverlayUi.Label(frame, TextName, "", OverlayLook.BodySize, OverlayLook.Ink, OverlayUi.Top, new Vector2(0f, -428f),
            new Vector2(FrameSize.X - 80f, 56f));
        // Two rows of answers keep clear of the frame's foot and of the text above them.
        _buttons = OverlayUi.Box(frame, "Buttons", OverlayUi.Bottom, new Vector2(0f, 92f), new Vector2(FrameSize.X - 40f, 140f));
    }
}
