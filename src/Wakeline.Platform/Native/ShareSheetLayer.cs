using Wakeline.Platform.Device;

namespace Wakeline.Platform.Native;

/// <summary>
/// The share sheet: a panel rising from the bottom with the text to share and the apps to share
/// it with. A desktop cannot hand text to a phone app, so choosing one puts the text on the
/// clipboard and a toast says where to paste it. Tapping beside the sheet or Cancel closes it.
/// Its buttons take a tap while it is still sliding in.
/// </summary>
public sealed class ShareSheetLayer : OverlayScreen, IBackKeyLayer
{
    public const string LayerName = "NativeShareLayer";
    public const string PanelName = "NativeShareSheet";
    public const string TitleName = "TEXT_SHARE_TITLE";
    public const string PreviewName = "TEXT_SHARE_PREVIEW";
    public const string TargetPrefix = "BTN_SHARE_";
    public const string CopyName = "BTN_SHARE_COPY";
    public const string CancelName = "BTN_SHARE_CANCEL";

    /// <summary>Most app targets the sheet lists beside Copy.</summary>
    public const int MaxTargets = 6;

    const float SheetHeight = 290f;
    const float SlideSeconds = 0.22f;
    // The sheet reaches below the screen's edge, so only its top corners are round.
    const float RestY = -40f;

    static readonly Color[] AppColours =
    [
        Color.Hex(0x1877F2), Color.Hex(0x25D366), Color.Hex(0x1DA1F2), Color.Hex(0xE1306C), Color.Hex(0xFF8F2B), Color.Hex(0x7E57C2),
    ];

    GameObject? _targets;
    RectTransform? _sheet;
    Text? _title, _preview;
    string _text = "";
    float _age;

    public ShareSheetLayer() : base(PanelName) { }

    public static ShareSheetLayer Current => OverlayHost.LayerComponent<ShareSheetLayer>(LayerName, OverlayLayer.ShareSheet);

    public void Back() => Close();

    /// <summary>The sheet for sharing <paramref name="text"/> with one of <paramref name="apps"/>.</summary>
    public void Show(DeviceText title, string text, IReadOnlyList<InstalledApp> apps)
    {
        Build();
        _text = text;
        DeviceLabel.Show(_title!, title);
        _preview!.text = text;
        RemoveButtons(_targets!);
        int n = Math.Min(apps.Count, MaxTargets) + 1;
        for (int i = 0; i < n; i++)
        {
            var app = i < n - 1 ? apps[i] : null;
            float x = (i - (n - 1) / 2f) * 150f;
            Target(app, x, AppColours[i % AppColours.Length]);
        }
        _age = 0f;
        _sheet!.anchoredPosition = new Vector2(0f, RestY - SheetHeight);
        ShowPanel();
    }

    public void Close() => HidePanel();

    protected override void Update()
    {
        if (!IsShowing || _age >= SlideSeconds)
            return;
        _age = MathF.Min(_age + Time.unscaledDeltaTime, SlideSeconds);
        float t = 1f - MathF.Pow(1f - _age / SlideSeconds, 3f);
        _sheet!.anchoredPosition = new Vector2(0f, RestY - SheetHeight * (1f - t));
    }

    void Target(InstalledApp? app, float x, Color tint)
    {
        string name = app is null ? CopyName : TargetPrefix + app.PackageId;
        var tile = OverlayUi.Box(_targets!, name, OverlayUi.Centre, new Vector2(x, 0f), new Vector2(130f, 130f));
        var face = OverlayUi.Image(OverlayUi.Box(tile, "Icon", OverlayUi.Top, new Vector2(0f, -40f), new Vector2(80f, 80f)),
            ShapeSprites.Circle, app is null ? OverlayLook.Quiet : tint, catchesClicks: true);
        if (app is null)
        {
            OverlayUi.Image(OverlayUi.Box(face.gameObject, "Glyph", OverlayUi.Centre, Vector2.Zero, new Vector2(44f, 44f)),
                OverlaySprites.Copy, OverlayLook.Ink);
        }
        else
        {
            OverlayUi.Label(face.gameObject, "Initial", Initial(app.Name), 36, Color.white, Vector2.Zero, Vector2.Zero, Vector2.Zero, bold: true);
            ((RectTransform)face.transform.Find("Initial")!).Stretch();
        }
        var label = OverlayUi.Label(tile, "Name", "", OverlayLook.SmallSize, OverlayLook.Ink, OverlayUi.Bottom, new Vector2(0f, 16f),
            new Vector2(140f, 30f));
        DeviceLabel.Show(label, app is null ? DeviceTexts.ShareCopy : DeviceText.Plain(app.Name));
        // The whole tile takes the tap, its name too, as on a phone; the icon shows the press.
        OverlayUi.Image(tile, null, Color.clear, catchesClicks: true);
        var button = tile.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(() => Share(app));
        tile.AddComponent<MovingTap>();
    }

    void Share(InstalledApp? app)
    {
        Close();
        Runtime.Current.Clipboard.SetText(_text);
        Log.Debug($"share: {_text.Length} characters copied to the clipboard for {app?.PackageId ?? "copy"}");
        ToastLayer.Current.Show((app is null ? DeviceTexts.ShareCopied : DeviceTexts.ShareCopiedFor.With(app.Name)).Read());
    }

    static string Initial(string name) => name.Length == 0 ? "?" : char.ToUpperInvariant(name[0]).ToString();

    protected override void BuildOn(GameObject panel)
    {
        // A tap beside the sheet closes it (a sibling under the sheet, so taps on the sheet stay there).
        var beside = OverlayUi.Image(OverlayUi.Cover(panel, "Beside"), null, Color.clear, catchesClicks: true);
        beside.gameObject.AddComponent<Button>().onClick.AddListener(Close);
        var sheetGo = OverlayUi.Box(panel, "Sheet", OverlayUi.Bottom, Vector2.Zero, new Vector2(1280f, SheetHeight + 40f));
        _sheet = (RectTransform)sheetGo.transform;
        _sheet.pivot = new Vector2(0.5f, 0f);
        _sheet.anchoredPosition = new Vector2(0f, RestY);
        OverlayUi.Image(sheetGo, ShapeSprites.RoundedPanel, OverlayLook.Card, catchesClicks: true);
        OverlayUi.Image(OverlayUi.Box(sheetGo, "Grip", OverlayUi.Top, new Vector2(0f, -16f), new Vector2(72f, 8f)), ShapeSprites.Pill, OverlayLook.CardLine);
        _title = OverlayUi.Label(sheetGo, TitleName, "", OverlayLook.TitleSize, OverlayLook.Ink, OverlayUi.Top, new Vector2(0f, -50f),
            new Vector2(1100f, 40f), TextAnchor.MiddleLeft, bold: true);
        _preview = OverlayUi.Label(sheetGo, PreviewName, "", OverlayLook.SmallSize, OverlayLook.Muted, OverlayUi.Top, new Vector2(0f, -92f),
            new Vector2(1100f, 40f), TextAnchor.MiddleLeft);
        _preview.horizontalOverflow = HorizontalWrapMode.Wrap;
        _targets = OverlayUi.Box(sheetGo, "Targets", OverlayUi.Top, new Vector2(0f, -196f), new Vector2(1200f, 140f));
        var cancel = OverlayUi.Button(sheetGo, CancelName, "", OverlayLook.Quiet, OverlayLook.Ink, new Vector2(1f, 1f), new Vector2(-140f, -50f),
            new Vector2(170f, 52f), Close);
        DeviceLabel.Show(OverlayUi.LabelOf(cancel), DeviceTexts.ShareCancel);
        cancel.gameObject.AddComponent<MovingTap>();
    }
}
