using Wakeline.Game.Audio;
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The settings panel's language row, whose button shows the current language's name and opens
/// the language panel: a board of one button a language, each written in its own language and
/// script, the chosen one lit.
/// </summary>
public static class LanguagePanelBuilder
{
    public const string RowName = "LanguageRow";
    public const string OpenButtonName = "BTN_LANGUAGE";
    public const string PanelName = "LanguagePage";
    public const string CloseButtonName = "BTN_LANGUAGE_CLOSE";
    public const string BoardName = "Board";

    /// <summary>The name of language <paramref name="index"/>'s button on the board.</summary>
    public static string ButtonName(int index) => "BTN_LANG_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const int Columns = 4;
    static readonly Vector2 Tile = new(236, 76);
    static readonly Vector2 Gap = new(18, 14);

    // The settings card grows by a row and moves down a little, its sound row up: the toast's band
    // (ToastBanner.RisenFloor and above) stays clear of their buttons. The language card stands
    // where the settings card does, its ribbon and close over theirs, its board under the band.
    const float CardHeight = 590f, SoundRowY = 20f, LanguageRowY = -110f, BoardY = -98f;
    static readonly Vector2 CardAt = new(0, -45);

    /// <summary>
    /// Adds the language row under <paramref name="soundRow"/> on the settings <paramref name="card"/>
    /// and the panel over everything of <paramref name="settingsRoot"/>, hidden until the row's button opens it.
    /// </summary>
    public static LanguageSelection AddTo(GameObject settingsRoot, GameObject card, GameObject soundRow)
    {
        var cardRect = (RectTransform)card.transform;
        cardRect.sizeDelta = new Vector2(cardRect.sizeDelta.X, CardHeight);
        cardRect.anchoredPosition = CardAt;
        var soundRect = (RectTransform)soundRow.transform;
        soundRect.anchoredPosition = new Vector2(soundRect.anchoredPosition.X, SoundRowY);

        var panel = BuildPanel(settingsRoot);
        var row = UiBuilder.Image(card, RowName, ShapeSprites.RoundedPanel, Theme.Deep, Anchor.Center, new Vector2(0, LanguageRowY), soundRect.sizeDelta).gameObject;
        // The captions stop short of the button, so right-to-left ones set at their box's right keep clear of it.
        UiBuilder.Label(row, "TEXT_LANGUAGE", "SETTINGS_LANGUAGE", Theme.BodySize + 2, Theme.White, Anchor.Left, new Vector2(32, 14), new Vector2(290, 44),
            TextAnchor.MiddleLeft);
        UiBuilder.Label(row, "TEXT_LANGUAGE_NOTE", "SETTINGS_LANGUAGE_NOTE", Theme.SmallSize - 2, Theme.Mist, Anchor.Left, new Vector2(32, -22),
            new Vector2(290, 28), TextAnchor.MiddleLeft, bold: false, shadow: false);
        // The button reads the current language's own name, so a player lost in a language they cannot read still finds it.
        var open = UiBuilder.Button(row, OpenButtonName, LanguageHandler.NameKey, Theme.Aqua, Anchor.Right, new Vector2(-24, 0), new Vector2(250, 70));
        open.onClick.AddListener(panel.Open);
        return panel;
    }

    static LanguageSelection BuildPanel(GameObject settingsRoot)
    {
        var root = UiBuilder.Fill(settingsRoot, PanelName);
        var selection = root.AddComponent<LanguageSelection>();
        selection.normaltx = LanguageTiles.Normal;
        selection.hilighttx = LanguageTiles.Lit;

        var dimmer = UiBuilder.Dimmer(root, "Dimmer", 0.5f);
        MenuWidgets.FadeIn(dimmer.gameObject, 0.5f, 0.2f);
        // Nearly opaque: the settings card it opens over would otherwise show through its tiles.
        var card = UiBuilder.Panel(root, "LanguageCard", Theme.NavyGlass.WithAlpha(0.97f), Anchor.Center, CardAt, new Vector2(1040, CardHeight)).gameObject;
        MenuWidgets.SlideIn(card, eMOVE_MODE.Down, 720f, 0f, 0.4f);
        MenuWidgets.Ribbon(card, "SETTINGS_LANGUAGE", Theme.Aqua);
        UiBuilder.Label(card, "TEXT_LANGUAGE_NOTE", "SETTINGS_LANGUAGE_NOTE", Theme.SmallSize, Theme.Mist, Anchor.Top, new Vector2(0, -96), new Vector2(700, 30),
            bold: false, shadow: false);
        var close = UiBuilder.IconButton(card, CloseButtonName, Icons.Close, Theme.Coral, Anchor.TopRight, new Vector2(26, 26), 72);
        close.onClick.AddListener(() =>
        {
            SoundHandler.Instance?.playSound(ClickPage.ClickSound);
            selection.OnCloseClick();
        });

        selection.Board = BuildBoard(card, selection);
        root.SetActive(false);
        return selection;
    }

    static GameObject BuildBoard(GameObject card, LanguageSelection selection)
    {
        var languages = Localization.TextReader.Instance?.allLanguages ?? [];
        int rows = (languages.Count + Columns - 1) / Columns;
        var size = new Vector2(Columns * Tile.X + (Columns - 1) * Gap.X, Math.Max(0, rows * Tile.Y + (rows - 1) * Gap.Y));
        var board = UiBuilder.Rect(card, BoardName, Anchor.Center, new Vector2(0, BoardY), size);
        for (int i = 0; i < languages.Count; i++)
        {
            var at = new Vector2(-size.X / 2f + (i % Columns) * (Tile.X + Gap.X) + Tile.X / 2f, size.Y / 2f - (i / Columns) * (Tile.Y + Gap.Y) - Tile.Y / 2f);
            LanguageButton(board, i, OwnName(languages[i]), at, selection);
        }
        return board;
    }

    // Each language names itself in its own words and script; a table without that line shows the header's name.
    static string OwnName(Language language) =>
        language.ValueOfKey(LanguageHandler.NameKey) is { Length: > 0 } own ? own : language.headerName;

    static void LanguageButton(GameObject board, int index, string name, Vector2 at, LanguageSelection selection)
    {
        var face = UiBuilder.Image(board, ButtonName(index), LanguageTiles.Normal, Color.white, Anchor.Center, at, Tile, raycast: true);
        var button = face.gameObject.AddComponent<Button>();
        face.gameObject.AddComponent<ButtonClick>();
        button.targetGraphic = face;
        button.colors = UiBuilder.ButtonTints;
        button.onClick.AddListener(() =>
        {
            SoundHandler.Instance?.playSound(ClickPage.ClickSound);
            selection.OnLanguageSelect(index);
        });
        // Above the picture's lip, so the name sits in the middle of the face.
        var label = UiBuilder.Readout(face.gameObject, "Label", name, Theme.BodySize, Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)label.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(-20f, -8f));
        label.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.55f);
    }
}
