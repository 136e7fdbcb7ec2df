namespace Wakeline.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the 1280 x 720 reference area (origin lower left);
/// canvases draw in <see cref="sortingOrder"/> order, then in hierarchy order. A canvas inside
/// another one is part of it unless it sets <see cref="overrideSorting"/> (pop-up lists do).
/// </summary>
public sealed class Canvas : Component
{
    UiRegistry? _registry;

    public int sortingOrder { get; set; }

    /// <summary>For a nested canvas: draw and catch the pointer by its own sorting order.</summary>
    public bool overrideSorting { get; set; }

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>No enabled canvas above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true })
                    return false;
            return true;
        }
    }

    /// <summary>The canvas this one belongs to for drawing: itself when root or sorted on its own.</summary>
    internal bool drawsOnItsOwn => isRootCanvas || overrideSorting;

    /// <summary>The topmost canvas above (or this one).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var found = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true } c)
                    found = c;
            return found;
        }
    }

    // Sized at once, so a scene builder lays its children out against the real canvas.
    protected internal override void OnAttached() => FitRootRect(logMissing: false);

    protected internal override void Awake() => FitRootRect(logMissing: true);

    void FitRootRect(bool logMissing)
    {
        if (rectTransform is not { } rt)
        {
            if (logMissing)
                Log.Error($"canvas \"{name}\" needs a rect transform (create it with new GameObject(name, rect: true))");
            return;
        }
        if (isRootCanvas)
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
                new Vector2(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f),
                new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));
    }

    protected internal override void OnEnable()
    {
        _registry = UiRegistry.For(Runtime.Current);
        _registry.canvases.Add(this);
    }

    protected internal override void OnDisable()
    {
        _registry?.canvases.Remove(this);
        _registry = null;
    }

    /// <summary>
    /// The canvases drawn on their own, bottom first, for the current engine. The list is reused:
    /// read it before asking again.
    /// </summary>
    public static IReadOnlyList<Canvas> GetDrawOrder() => UiRegistry.For(Runtime.Current).SortedCanvases();

    public static IReadOnlyList<Canvas> GetDrawOrder(Runtime runtime) => UiRegistry.For(runtime).SortedCanvases();
}
