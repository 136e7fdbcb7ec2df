namespace Wakeline.Engine.UI;

/// <summary>
/// Finds what the pointer hits: the topmost graphic that catches it (highest sorting order
/// first, then the one drawn last), and the control that graphic belongs to.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? TopGraphic(Runtime rt, Vector2 point)
    {
        var canvases = UiRegistry.For(rt).SortedCanvases();
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            if (UiTree.TopmostHit(canvases[ci], point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> with a control or pointer handler on it.</summary>
    public static GameObject? ControlOf(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed || !c.enabled)
                    continue;
                if (c is Selectable or IPointerDownHandler or IPointerUpHandler or IPointerClickHandler)
                    return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>Whether a control takes input now: its selectable is interactable and no canvas group locks it.</summary>
    public static bool Receives(GameObject control)
    {
        if (!control.activeInHierarchy)
            return false;
        var s = control.GetComponent<Selectable>();
        if (s is not null && s.enabled)
            return s.IsInteractable();
        return UiTree.GroupsAllowInteraction(control.transform);
    }

    /// <summary>The control that would take a press at <paramref name="point"/>, or null when the top graphic has none that takes input.</summary>
    public static GameObject? Receiver(Runtime rt, Vector2 point)
    {
        var top = TopGraphic(rt, point);
        if (top is null)
            return null;
        var control = ControlOf(top.gameObject);
        return control is not null && Receives(control) ? control : null;
    }

    public static Vector2 CentreOf(GameObject go)
    {
        if (go.transform is not RectTransform r)
            return new Vector2(go.transform.position.X, go.transform.position.Y);
        Span<Vector3> corners = stackalloc Vector3[4];
        r.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }
}
