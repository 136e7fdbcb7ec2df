namespace Wakeline.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }
    public Material? material { get; set; }

    /// <summary>
    /// A plainer stand-in for <see cref="mesh"/>, drawn once the nearest point of the mesh's
    /// bounds is farther from the camera than <see cref="farDistance"/>: far scenery need not
    /// pay for detail it shows in a few pixels. It should fill the same bounds.
    /// </summary>
    public Mesh? farMesh { get; set; }
    public float farDistance { get; set; } = float.PositiveInfinity;

    /// <summary>A new child of <paramref name="parent"/>, named <paramref name="name"/>, drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static MeshRenderer Create(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }

    /// <summary>The mesh to draw for an eye at <paramref name="eye"/> (world space).</summary>
    public Mesh? MeshSeenFrom(Vector3 eye)
    {
        if (farMesh is null || mesh is null || !transform.TryWorldToLocal(out var toLocal))
            return mesh;
        var b = mesh.bounds;
        var local = Vector3.Transform(eye, toLocal);
        var nearest = Vector3.Clamp(local, b.min, b.max);
        float distance = Vector3.Distance(Vector3.Transform(nearest, transform.localToWorldMatrix), eye);
        return distance > farDistance ? farMesh : mesh;
    }

    /// <summary>The same material as <see cref="material"/>; kept for code that says which one it shares.</summary>
    public Material? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
