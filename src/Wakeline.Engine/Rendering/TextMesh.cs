namespace Wakeline.Engine.Rendering;

/// <summary>
/// Text standing in the 3D world (a racer's name over a boat, a distance board). It reads along
/// the object's right and up axes; <see cref="billboard"/> turns it to the camera instead.
/// </summary>
public sealed class TextMesh : Component, IHasAlpha
{
    public string text { get; set; } = "";
    public Color color { get; set; } = Color.white;

    /// <summary>Height of one line in metres.</summary>
    public float characterSize { get; set; } = 1f;
    public TextMeshAnchor anchor { get; set; } = TextMeshAnchor.MiddleCenter;
    public bool billboard { get; set; }

    /// <summary>A dark rim around the letters so they read against water and sky.</summary>
    public bool outline { get; set; } = true;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
