namespace Wakeline.Engine.Rendering;

/// <summary>
/// A picture standing in the 3D world: a quad of <see cref="size"/> metres centred on the object,
/// facing along its forward, or always facing the camera when <see cref="billboard"/>.
/// </summary>
public sealed class SpriteRenderer : Component, IHasAlpha
{
    public Texture2D? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public Vector2 size { get; set; } = Vector2.One;
    public bool billboard { get; set; } = true;

    /// <summary>Seen through fog like the scene around it; false for markers that must stay readable.</summary>
    public bool receiveFog { get; set; } = true;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
