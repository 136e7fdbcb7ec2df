namespace Wakeline.Engine.UI;

/// <summary>What the UI keeps per engine: its canvases and key shortcuts. Tests hold several engines.</summary>
internal sealed class UiRegistry
{
    public readonly List<Canvas> canvases = new();
    public readonly List<ButtonShortcut> shortcuts = new();

    /// <summary>The text field typed keys go to; one at a time.</summary>
    public InputField? focusedField;
    readonly List<Canvas> _sorted = new();

    public static UiRegistry For(Runtime runtime) => runtime.State.Get<UiRegistry>();

    /// <summary>Enabled canvases that draw on their own, sorted bottom first (reused list).</summary>
    public List<Canvas> SortedCanvases()
    {
        _sorted.Clear();
        foreach (var c in canvases)
        {
            if (!c.isActiveAndEnabled || !c.drawsOnItsOwn || c.rectTransform is null)
                continue;
            // Insertion sort: a handful of canvases, no allocation.
            int i = _sorted.Count;
            _sorted.Add(c);
            while (i > 0 && Compare(_sorted[i - 1], c) > 0)
            {
                _sorted[i] = _sorted[i - 1];
                i--;
            }
            _sorted[i] = c;
        }
        return _sorted;
    }

    static int Compare(Canvas a, Canvas b)
    {
        int bySort = a.sortingOrder.CompareTo(b.sortingOrder);
        return bySort != 0 ? bySort : HierarchyOrder.Compare(a.transform, b.transform);
    }
}
