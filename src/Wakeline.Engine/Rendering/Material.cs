namespace Wakeline.Engine.Rendering;

/// <summary>
/// How a mesh's surface looks. The final colour is vertex colour x <see cref="color"/> x the
/// texture, so one white material serves every vertex-coloured model.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(MaterialKind kind) => this.kind = kind;

    public Material(MaterialKind kind, Color color)
    {
        this.kind = kind;
        this.color = color;
    }

    public string name { get; set; } = "";
    public MaterialKind kind { get; set; } = MaterialKind.Lit;
    public Color color { get; set; } = Color.white;
    public Texture2D? mainTexture { get; set; }

    /// <summary>0 matte .. 1 polished; sets the size and strength of the highlight.</summary>
    public float glossiness { get; set; } = 0.35f;

    /// <summary>Draw both faces (flags, glass, thin sheets).</summary>
    public bool doubleSided { get; set; }

    /// <summary>False to keep the colour through fog (a far landmark that must read).</summary>
    public bool receiveFog { get; set; } = true;

    public bool isTransparent => kind == MaterialKind.Transparent;
}
