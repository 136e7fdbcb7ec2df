using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Promo;

/// <summary>
/// The slider's strip of games, one screen-wide item per offered game. A flick moves one item the
/// way of the last frame's movement; a slow drag moves one only past a quarter of the screen; the
/// arrows step round. The strip then glides to the item at a fixed speed per frame (the flick's,
/// held between 30 and 100 units), and stays put while the pointer is down.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed class SliderView_Orvane : Component
{
    /// <summary>Glide speeds, in canvas units per frame.</summary>
    public const float OpeningSpeed = 100f, TapSpeed = 50f, SlowestSpeed = 30f, FastestSpeed = 100f;

    public static SliderView_Orvane? Instance => LiveInstance<SliderView_Orvane>.Find();

    /// <summary>The strip that holds the items.</summary>
    public GameObject? Content;

    /// <summary>The viewport the strip moves in.</summary>
    public GameObject? ScrollView;

    /// <summary>Scene value: makes one item under the strip it is given.</summary>
    public Func<GameObject, SliderView_Item_orvane>? itemTemplate;

    public List<GameObject> items = new();
    public int childCount = 3;
    public int ShowingItem;
    public int PreviousItem = -1;
    public bool isDragging;

    /// <summary>While dragging, the pointer's last movement; after the release, x is the glide speed.</summary>
    public Vector3 delta;
    public Vector3 lastPos, firstPos;
    public Sprite? CheckedImage, UnCheckedImage;

    /// <summary>The width of one item: the canvas's reference width.</summary>
    public static float W => Screen.ReferenceWidth;

    // The games the items were made for, in item order.
    readonly List<string> _builtFor = new();
    bool _started;

    protected override void OnEnable()
    {
        delta.X = OpeningSpeed;
        // A press that began while the slider was away is not a drag on it.
        isDragging = false;
    }

    protected override void Start()
    {
        _started = true;
        Build();
    }

    /// <summary>The games on offer changed: once built, the items follow them.</summary>
    public void OffersChanged()
    {
        if (_started)
            Build();
    }

    void Build()
    {
        var handler = SliderMenuAdHandler.Instance;
        string? shown = ShowingItem >= 0 && ShowingItem < _builtFor.Count ? _builtFor[ShowingItem] : null;
        foreach (var old in items)
        {
            old.SetActive(false);
            Destroy(old);
        }
        items.Clear();
        _builtFor.Clear();
        if (handler is not null)
            foreach (var dot in handler.Dots)
                dot.gameObject.SetActive(false);
        if (Content is not null && itemTemplate is not null && handler is not null)
            foreach (var id in handler.pkgs)
                AddItem(handler, id);

        childCount = items.Count;
        if (handler is not null)
            CentreDots(handler.Dots);
        if (Content?.transform is RectTransform strip)
            strip.sizeDelta = new Vector2(W * childCount, 0f);
        int kept = shown is null ? -1 : _builtFor.IndexOf(shown);
        ShowingItem = kept >= 0 ? kept : Math.Clamp(ShowingItem, 0, Math.Max(0, childCount - 1));
        PreviousItem = -1;
        // The game in view stays in view when others come or go around it.
        if (kept >= 0 && _started && gameObject.activeInHierarchy)
            SnapTo(items[kept].transform);
    }

    void AddItem(SliderMenuAdHandler handler, string id)
    {
        int at = items.Count;
        var item = itemTemplate!(Content!);
        item.gameObject.name = "Item" + at;
        item.MainView = ScrollView;
        var rect = (RectTransform)item.transform;
        rect.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(W * at + W / 2f, 0f), new Vector2(W, 0f));
        rect.localScale = Vector3.One;
        item.pictureFile = PromoFiles.Picture(SliderMenuAdHandler.CachedAt(id));
        items.Add(item.gameObject);
        _builtFor.Add(id);
        if (at < handler.Dots.Count)
            handler.Dots[at].gameObject.SetActive(true);
    }

    // The row of dots stands centred under the items it marks.
    void CentreDots(List<Image> dots)
    {
        int marked = Math.Min(childCount, dots.Count);
        if (marked < 2 || dots[0].transform.parent is not RectTransform row)
            return;
        float spacing = dots[1].rectTransform.anchoredPosition.X - dots[0].rectTransform.anchoredPosition.X;
        row.anchoredPosition = new Vector2(-spacing * (marked - 1) / 2f, row.anchoredPosition.Y);
    }

    protected override void Update()
    {
        var pointer = new Vector3(Input.mousePosition, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            firstPos = pointer;
            lastPos = pointer;
            // The glide speed left from the last gesture is no movement of this one.
            delta = Vector3.Zero;
            isDragging = true;
        }
        else if (isDragging && Input.GetMouseButton(0))
        {
            delta = pointer - lastPos;
            lastPos = pointer;
        }
        else if (isDragging && Input.GetMouseButtonUp(0))
            Release(pointer.X);

        if (!isDragging)
            Glide();
        if (ShowingItem != PreviousItem)
            RefreshDots();
    }

    void Release(float pointerX)
    {
        if (delta.X > 0f)
            Previous();
        else if (delta.X < 0f)
            Next();
        else
        {
            float d = pointerX - firstPos.X;
            int quarter = Screen.width / 4;
            if (d > 0f && MathF.Abs(d) > quarter)
                Previous();
            else if (d < 0f && MathF.Abs(d) > quarter)
                Next();
            delta.X = TapSpeed;
        }
        if (MathF.Abs(delta.X) < SlowestSpeed)
            delta.X = TapSpeed;
        else if (MathF.Abs(delta.X) > FastestSpeed)
            delta.X = FastestSpeed;
        isDragging = false;
    }

    void Glide()
    {
        if (Content?.transform is not RectTransform strip)
            return;
        float x = MathUtil.MoveTowards(strip.anchoredPosition.X, -W * ShowingItem, MathF.Abs(delta.X));
        strip.anchoredPosition = new Vector2(x, 0f);
    }

    void Previous()
    {
        if (childCount > 0)
            ShowingItem = ShowingItem <= 0 ? childCount - 1 : ShowingItem - 1;
    }

    void Next()
    {
        if (childCount > 0)
            ShowingItem = ShowingItem >= childCount - 1 ? 0 : ShowingItem + 1;
    }

    /// <summary>The arrow buttons: "Left" the previous item, "Right" the next, both round the ends.</summary>
    public void Arrow(string arrowType)
    {
        if (arrowType == "Left")
            Previous();
        else if (arrowType == "Right")
            Next();
    }

    /// <summary>Put the strip where <paramref name="target"/>, one of its items, fills the viewport.</summary>
    public void SnapTo(Transform target)
    {
        if (Content?.transform is not RectTransform strip || ScrollView is null)
            return;
        // Layout is worked out as it is set, so there is nothing to refresh first.
        var view = ScrollView.transform;
        float stripX = view.InverseTransformPoint(strip.position).X;
        float targetX = view.InverseTransformPoint(target.position).X;
        // The item's middle stands half a screen from its left edge, where the strip's place counts from.
        strip.anchoredPosition = new Vector2(stripX - targetX + Screen.width / 2f, 0f);
    }

    void RefreshDots()
    {
        PreviousItem = ShowingItem;
        if (SliderMenuAdHandler.Instance is not { } handler)
            return;
        var dots = handler.Dots;
        for (int i = 0; i < dots.Count; i++)
            dots[i].sprite = i == ShowingItem ? CheckedImage : UnCheckedImage;
    }
}
