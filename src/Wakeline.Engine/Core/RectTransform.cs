namespace Wakeline.Engine.Core;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle, a
/// pivot and an offset from the anchors. Units are canvas units (1280 x 720 reference), y up.
/// The anchored position is the stored truth; the local position follows from it.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Relayout(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Relayout(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Relayout(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Relayout(children: false); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Relayout(); } }

    /// <summary>The rectangle's size after the anchors stretched it.</summary>
    public Vector2 size
    {
        get
        {
            var parentSize = ParentSize();
            return (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        }
    }

    /// <summary>The rectangle in local space: origin at the lower-left corner relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            var offset = AnchorOffset();
            _anchoredPosition = new Vector2(value.X, value.Y) - offset;
            localPositionValue = value;
            MarkDirty();
        }
    }

    /// <summary>Place with anchors, pivot, position and size at once (what a scene builder does).</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Relayout();
        return this;
    }

    /// <summary>Fill the parent's rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f) =>
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2f * inset, -2f * inset));

    public void SetSizeWithCurrentAnchors(bool horizontal, float value)
    {
        var parentSize = ParentSize();
        if (horizontal)
            _sizeDelta.X = value - (_anchorMax.X - _anchorMin.X) * parentSize.X;
        else
            _sizeDelta.Y = value - (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
        Relayout();
    }

    /// <summary>The four corners in world (canvas) space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>Whether a canvas-space point lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!TryWorldToLocal(out var inv))
            return false;
        var local = Vector3.Transform(new Vector3(point, 0f), inv);
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnParentChanged() => Relayout();

    Vector2 ParentSize() => parent is RectTransform p ? p.size : Vector2.Zero;

    Vector2 AnchorOffset()
    {
        if (parent is not RectTransform p)
            return Vector2.Zero;
        var ps = p.size;
        var anchorRef = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return (anchorRef - p.pivot) * ps;
    }

    // Children depend on this rectangle's size and pivot, not on where it stands.
    void Relayout(bool children = true)
    {
        var off = AnchorOffset() + _anchoredPosition;
        localPositionValue = new Vector3(off.X, off.Y, localPositionValue.Z);
        MarkDirty();
        if (children)
            RelayoutChildren();
    }

    void RelayoutChildren()
    {
        foreach (var c in children)
            if (c is RectTransform rc)
                rc.Relayout();
    }
}
