namespace Wakeline.Engine.UI;

/// <summary>
/// Walks a canvas in draw order: an object's graphics, then its children in sibling order, so a
/// later element lies on top. Canvas groups combine on the way down.
/// </summary>
public static class UiTree
{
    /// <summary>Append the active graphics of <paramref name="canvas"/> to <paramref name="into"/>, bottom first.</summary>
    public static void Collect(Canvas canvas, List<UiElement> into)
    {
        var start = Inherited(canvas.transform.parent);
        Visit(canvas.transform, start.Alpha, start.Interactable, start.Blocks, into, isRoot: true);
    }

    /// <summary>
    /// The topmost graphic of <paramref name="canvas"/> that catches the pointer at
    /// <paramref name="point"/>: the draw order walked backwards, so the search ends at the first hit.
    /// </summary>
    public static Graphic? TopmostHit(Canvas canvas, System.Numerics.Vector2 point) =>
        Hit(canvas.transform, Inherited(canvas.transform.parent).Blocks, point, isRoot: true);

    static Graphic? Hit(Transform t, bool blocks, System.Numerics.Vector2 point, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyed)
            return null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.enabled)
                continue;
            if (!isRoot && c is Canvas { overrideSorting: true })
                return null;
            if (c is CanvasGroup g)
                blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
        }
        var children = t.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], blocks, point, isRoot: false);
            if (hit is not null)
                return hit;
        }
        if (!blocks)
            return null;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic { enabled: true, raycastTarget: true } gr && !gr.IsDestroyed
                && gr.transform is RectTransform r && r.ContainsWorldPoint(point))
                return gr;
        }
        return null;
    }

    /// <summary>Whether the canvas groups above <paramref name="t"/> (and on it) let its controls take input.</summary>
    public static bool GroupsAllowInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var go = p.gameObject;
            bool stop = false;
            foreach (var c in go.components)
            {
                if (c is not CanvasGroup { enabled: true } g || g.IsDestroyed)
                    continue;
                if (!g.interactable)
                    return false;
                stop |= g.ignoreParentGroups;
            }
            if (stop)
                return true;
        }
        return true;
    }

    readonly record struct GroupState(float Alpha, bool Interactable, bool Blocks);

    // The groups above a nested canvas still apply to it.
    static GroupState Inherited(Transform? parent)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var p = parent; p is not null; p = p.parent)
        {
            bool stop = false;
            foreach (var c in p.gameObject.components)
            {
                if (c is not CanvasGroup { enabled: true } g || g.IsDestroyed)
                    continue;
                alpha *= g.alpha;
                interactable &= g.interactable;
                blocks &= g.blocksRaycasts;
                stop |= g.ignoreParentGroups;
            }
            if (stop)
                break;
        }
        return new GroupState(alpha, interactable, blocks);
    }

    static void Visit(Transform t, float alpha, bool interactable, bool blocks, List<UiElement> into, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyed)
            return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.enabled)
                continue;
            // A nested canvas sorted on its own is drawn in its own turn.
            if (!isRoot && c is Canvas { overrideSorting: true })
                return;
            if (c is CanvasGroup g)
            {
                if (g.ignoreParentGroups)
                {
                    alpha = g.alpha;
                    interactable = g.interactable;
                    blocks = g.blocksRaycasts;
                }
                else
                {
                    alpha *= g.alpha;
                    interactable &= g.interactable;
                    blocks &= g.blocksRaycasts;
                }
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { enabled: true } gr && !gr.IsDestroyed)
                into.Add(new UiElement(gr, alpha, interactable, blocks));
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], alpha, interactable, blocks, into, isRoot: false);
    }
}
