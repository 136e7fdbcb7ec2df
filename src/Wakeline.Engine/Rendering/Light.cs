namespace Wakeline.Engine.Rendering;

/// <summary>A directional light (the sun): it shines along its transform's forward.</summary>
public sealed class Light : Component
{
    public Color color { get; set; } = new(1f, 0.96f, 0.88f);
    public float intensity { get; set; } = 1f;

    /// <summary>Unit vector from the scene towards the light.</summary>
    public System.Numerics.Vector3 directionToLight => -transform.forward;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
