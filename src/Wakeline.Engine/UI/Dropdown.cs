/*
 * Keeps an index into a list of options and mirrors the chosen one in an optional caption text and
 * image. A click toggles between Show, which builds a blocker and a list of buttons from the
 * current options, and Hide, which discards both. Picking an entry goes through the value setter,
 * so listeners hear of it, and then hides the list. The two built objects are held only while
 * open, and the list field alone decides whether the control counts as expanded.
 */
namespace Wakeline.Engine.UI;

/// <summary>
/// A control showing one of several options. Clicking it opens a list built at run time on top
/// of everything, with a screen-wide blocker under the list: picking an entry selects it and
/// closes the list, clicking anywhere else just closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list; its blocker sits one below.</summary>
    public const int ListSortingOrder = 30000;

    /// <summary>
    /// Index into options. Set clamps it, but callers can edit the public list directly, so readers
    /// still check the range.
    /// </summary>
    int _value;
    GameObject? _list;
    GameObject? _blocker;

    public List<DropdownOption> options { get; set; } = new();
    public UiEvent<int> onValueChanged { get; set; } = new();

    /// <summary>Shows the selected option's text.</summary>
    public Text? captionText { get; set; }
    /// <summary>Shows the selected option's picture.</summary>
    public Image? captionImage { get; set; }

    // How the open list looks (canvas units).
    public float itemHeight { get; set; } = 56f;
    public float listPadding { get; set; } = 8f;
    public int itemFontSize { get; set; } = 26;
    public FontStyle itemFontStyle { get; set; } = FontStyle.Normal;
    public Color itemTextColor { get; set; } = Color.white;
    public Sprite? listSprite { get; set; }
    public Color listColor { get; set; } = Color.Hex(0x1B2233);
    public Color itemHighlightColor { get; set; } = new(1f, 1f, 1f, 0.14f);
    public Color selectedItemColor { get; set; } = Color.Hex(0x2EA8FF, 0.45f);
    public Sprite? checkSprite { get; set; }
    public Color blockerColor { get; set; } = new(0f, 0f, 0f, 0.3f);

    public int value
    {
        get => _value;
        set => Set(value, sendCallback: true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, sendCallback: false);

    public bool IsExpanded => _list is not null;

    /// <summary>The open list's object, while open.</summary>
    public GameObject? listObject => _list;

    void Set(int input, bool sendCallback)
    {
        // Choosing the current value again only redraws the caption and raises no event. With no
        // options the input is dropped, not remembered, so add options before setting a value.
        if (options.Count == 0 || input == _value)
        {
            RefreshShownValue();
            return;
        }
        // With 3 options an input of 7 is stored as 2 and -1 as 0; listeners get the clamped
        // index.
        _value = Math.Clamp(input, 0, options.Count - 1);
        RefreshShownValue();
        if (sendCallback)
            onValueChanged.Invoke(_value);
    }

    public void RefreshShownValue()
    {
        // An index outside the list gives a null option, which blanks the text and turns the image
        // off.
        var option = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText is not null)
            captionText.text = option?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
            options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> entries)
    {
        options.AddRange(entries);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Goes back to the first entry without calling onValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    protected internal override void Start() => RefreshShownValue();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    /// <summary>
    /// The blocker hangs under the root canvas, not under this object, so it has to be discarded
    /// explicitly.
    /// </summary>
    protected internal override void OnDestroy() => Hide();

    /// <summary>Open the list.</summary>
    public void Show()
    {
        // The check for zero options also protects BuildList, which may divide by the count.
        if (IsExpanded || !IsActive() || !IsInteractable() || options.Count == 0 || transform is not RectTransform self)
            return;
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null)
            return;
        _blocker = BuildBlocker(canvas);
        // Entries are built from options as they are now; later edits show only after closing and
        // opening again.
        _list = BuildList(self);
    }

    /// <summary>Close the list, if open.</summary>
    public void Hide()
    {
        Discard(ref _list);
        Discard(ref _blocker);
    }

    static void Discard(ref GameObject? go)
    {
        if (go is null)
            return;
        var g = go;
        // The field is cleared before deactivating, so a Hide reached again from there finds null
        // and returns.
        go = null;
        if (g.IsDestroyed)
            return;
        g.SetActive(false);
        Destroy(g);
    }

    GameObject BuildBlocker(Canvas canvas)
    {
        var go = UiParts.Child(canvas.gameObject, "Blocker").Stretch().gameObject;
        var c = go.AddComponent<Canvas>();
        c.overrideSorting = true;
        c.sortingOrder = ListSortingOrder - 1;
        go.AddComponent<Image>().color = blockerColor;
        var b = go.AddComponent<Button>();
        // No transition, so button states leave blockerColor as set.
        b.transition = SelectableTransition.None;
        b.onClick.AddListener(Hide);
        return go;
    }

    GameObject BuildList(RectTransform self)
    {
        int count = options.Count;
        float itemH = itemHeight;
        float height = count * itemH + 2f * listPadding;
        Span<Vector3> corners = stackalloc Vector3[4];
        self.GetWorldCorners(corners);
        // Free space under and over the control, each less the 4 unit gap left between control and
        // list.
        float below = corners[0].Y - 4f, above = Screen.ReferenceHeight - corners[1].Y - 4f;
        // Down is preferred when the list fits there, and also when neither side fits but below is
        // at least as roomy.
        bool down = height <= below || below >= above;
        float room = down ? below : above;
        // Rows shrink to fit: 5 rows of 56 with padding 8 need 296, so a room of 176 gives (176 -
        // 16) / 5 = 32 each. Without the second test, rows could come out zero or negative.
        if (height > room && room > 2f * listPadding)
        {
            itemH = (room - 2f * listPadding) / count;
            height = room;
        }

        var rt = UiParts.Child(self.gameObject, "Dropdown List");
        var go = rt.gameObject;
        if (down)
            rt.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(0, height));
        else
            rt.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(0, height));
        var c = go.AddComponent<Canvas>();
        c.overrideSorting = true;
        c.sortingOrder = ListSortingOrder;
        var bg = go.AddComponent<Image>();
        bg.sprite = listSprite ?? ShapeSprites.RoundedPanel;
        bg.type = ImageType.Sliced;
        bg.pixelsPerUnitMultiplier = 1.5f;
        bg.color = listColor;
        UiParts.AddShadow(go, new Color(0, 0, 0, 0.35f), new Vector2(0, -5));

        for (int i = 0; i < count; i++)
            BuildItem(rt, i, itemH);
        return go;
    }

    void BuildItem(RectTransform list, int index, float itemH)
    {
        var option = options[index];
        bool selected = index == _value;
        // Rows hang from the list's top edge: with padding 8 and height 56, index 2 starts at -8 -
        // 112 = -120. The width loses the padding on both sides.
        var go = UiParts.Child(list.gameObject, $"Item {index}: {option.text}").Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -listPadding - index * itemH), new Vector2(-2f * listPadding, itemH)).gameObject;
        var bg = go.AddComponent<Image>();
        bg.sprite = ShapeSprites.RoundedPanel;
        bg.type = ImageType.Sliced;
        bg.pixelsPerUnitMultiplier = 2.5f;
        bg.color = selected ? selectedItemColor : itemHighlightColor;
        var button = go.AddComponent<Button>();
        var tints = ColorBlock.defaultColorBlock;
        // The background only shows when hovered or pressed, except behind the chosen entry.
        tints.normalColor = selected ? Color.white : new Color(1f, 1f, 1f, 0f);
        tints.highlightedColor = Color.white;
        tints.pressedColor = new Color(0.8f, 0.8f, 0.8f, 1f);
        button.colors = tints;
        // Index is this call's own parameter, so each button keeps its own number.
        button.onClick.AddListener(() => Pick(index));

        // Every label starts after the check mark's place, so the entries line up.
        float mark = MathF.Min(itemH * 0.5f, 28f);
        float textLeft = 24f + mark;
        if (selected)
        {
            var check = UiParts.Child(go, "Item Checkmark")
                .Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(mark, mark)).gameObject;
            var img = check.AddComponent<Image>();
            img.sprite = checkSprite ?? ShapeSprites.Check;
            img.preserveAspect = true;
            img.raycastTarget = false;
            img.color = itemTextColor;
        }

        // The offset and reduced width together leave textLeft free on the left and 12 on the
        // right: at row height 56 the mark is 28, textLeft 52, the shift 20 and the width 64 less
        // than the row.
        var label = UiParts.Child(go, "Item Label")
            .Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((textLeft - 12f) / 2f, 0), new Vector2(-textLeft - 12f, 0)).gameObject;
        var text = label.AddComponent<Text>();
        text.text = option.text;
        // Squeezed rows get smaller text: a height of 32 caps the size at 19, while 56 allows 33
        // and so keeps the default 26.
        text.fontSize = Math.Min(itemFontSize, (int)(itemH * 0.6f));
        text.fontStyle = itemFontStyle;
        text.color = itemTextColor;
        text.alignment = TextAnchor.MiddleLeft;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Lets the pointer through to the row's background, which belongs to the button.
        text.raycastTarget = false;
    }

    void Pick(int index)
    {
        // Listeners run here, while the list is still open.
        value = index;
        Hide();
    }
}
