/*
 * Stores an object's placement relative to its parent and works out world values on demand through
 * the parent chain. Setters change a local value and call MarkDirty, which flags the cached
 * matrices of the subtree; the next read of localToWorldMatrix rebuilds what it needs, and
 * TryWorldToLocal caches the inverse. SetParent moves the object between a parent's children and
 * the scene's root list kept by SceneDirector, then restores the world placement if asked.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World space is left-handed
/// and y-up (x right, z forward along the course); the renderer converts for the graphics API.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "children is the engine's own list behind the read-only Children; no caller outside the engine sees both")]
public class Transform : Component
{
    /// <summary>
    /// Code that writes this field directly must call MarkDirty itself, or the cached world matrix
    /// goes stale.
    /// </summary>
    internal Vector3 localPositionValue;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    internal readonly List<Transform> children = new();
    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;
    Matrix4x4 _inverse;
    /// <summary>
    /// _inverseKnown says that _inverse and _invertible belong to the present _world.
    /// </summary>
    bool _inverseKnown, _invertible;

    /// <summary>Bumped on every change of this transform or a parent; renderers cache by it.</summary>
    public int Version { get; private set; }

    public Transform? parent => _parent;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation in degrees, applied z, then x, then y.</summary>
    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => localRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // These matrices apply left to right: scale, rotation, translation, then the
                // parent. A child at x = 1 under a parent at x = 10 with scale 2 lands at 1 * 2 +
                // 10 = 12.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(localPositionValue);
                // Reading the parent's matrix cleans the parent as well, so a clean transform has
                // only clean ancestors. MarkDirty relies on this.
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
                _inverseKnown = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// Falls back to identity when there is no inverse, as with a zero scale; InverseTransformPoint
    /// then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => TryWorldToLocal(out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>
    /// The inverse of <see cref="localToWorldMatrix"/>, kept until the transform next moves (hit
    /// tests ask it of every control each frame); false when the transform cannot be inverted.
    /// </summary>
    public bool TryWorldToLocal(out Matrix4x4 inverse)
    {
        // Must be read before the flag below, because a rebuild here clears _inverseKnown.
        var world = localToWorldMatrix;
        if (!_inverseKnown)
        {
            _invertible = Matrix4x4.Invert(world, out _inverse);
            _inverseKnown = true;
        }
        inverse = _inverse;
        return _invertible;
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // Goes through the virtual localPosition, so a subclass's override sees world moves too.
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Quaternion products apply the right-hand side first, the reverse of the matrices above:
        // own rotation, then the parent's. The setter cancels the parent's part with its inverse.
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEulerDegrees(rotation);
        set => rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>
    /// Multiplies axis by axis and ignores rotation between the levels: (2, 1, 1) under (3, 1, 1)
    /// gives (6, 1, 1).
    /// </summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _localScale * _parent.lossyScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Uses rotation only, so the length is kept and neither scale nor position matters, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>Move along this object's own axes, or along the world's when <paramref name="worldSpace"/>.</summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>
    /// The new turn is on the right and so applies first, which makes it a turn about the object's
    /// own axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    /// <summary>Turn so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // Closer than 1e-6 units there is no usable direction, and normalizing a zero vector would
        // give NaN; the rotation stays as it is.
        if (dir.LengthSquared() < 1e-12f)
            return;
        rotation = MathUtil.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    /// <summary>Re-parent; keeps the world placement unless <paramref name="worldPositionStays"/> is false.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
            return;
        // Climbs from the new parent, which also catches parenting to itself. A loop in the chain
        // would keep root and the other upward walks from ever ending.
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this)
                throw new InvalidOperationException($"{name} cannot become a child of its own descendant");

        // Read before the links change, because these values are worked out through the old
        // parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        // Taken before the detach; RootAttached needs it if the object becomes a root.
        var oldScene = gameObject.scene;
        if (_parent is not null)
            _parent.children.Remove(this);
        else
            SceneDirector.RootDetached(gameObject);
        _parent = newParent;
        Hierarchy.Changed();
        if (newParent is not null)
            newParent.children.Add(this);
        else
            SceneDirector.RootAttached(gameObject, oldScene);

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes local scale 0.5.
            localScale = new Vector3(SafeDiv(worldScale.X, parentScale.X), SafeDiv(worldScale.Y, parentScale.Y), SafeDiv(worldScale.Z, parentScale.Z));
            rotation = worldRot;
            position = worldPos;
        }
        OnParentChanged();
        // Needed when the local values are kept: no setter has run then, yet the world matrix
        // still reflects the old parent.
        MarkDirty();
        bool nowActive = gameObject.activeInHierarchy;
        // Reports only a real flip, such as an active object moved under an inactive parent.
        if (wasActive != nowActive)
            Runtime.Current.Lifecycle.HierarchyActivationChanged(gameObject, nowActive);
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world scale is used as the local one
    /// instead of an infinite value.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>Called after the parent changed (rect transforms re-solve their layout here).</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>
    /// A root has no parent list, so its index comes from its scene.
    /// </summary>
    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? SceneDirector.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneDirector.SetRootIndex(gameObject, index);
            return;
        }
        _parent.children.Remove(this);
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
        // Sibling order does not affect the matrix, so only Version moves, and the cached world
        // matrix stays valid.
        Version++;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name or slash path ("Panel/BTN_PLAY"), active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            // The first live child with the name is taken, with no going back: if two children are
            // called "Panel" and only the second holds "BTN_PLAY", the path gives null. Empty
            // parts are skipped, so "" returns this transform.
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>
    /// Version rises on each call, but the walk down happens only when this transform was clean, so
    /// repeated moves between two matrix reads cost one pass over the subtree.
    /// </summary>
    protected internal void MarkDirty()
    {
        Version++;
        // A dirty transform's descendants are dirty already.
        if (_worldDirty)
            return;
        _worldDirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    /// <summary>
    /// Only the parent's list is changed; _parent stays set. A root has nothing to leave here, as
    /// SceneDirector holds its list.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?.children.Remove(this);
        Hierarchy.Changed();
    }
}
