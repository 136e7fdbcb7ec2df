using Wakeline.Engine.Core;

namespace Wakeline.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }
    public Material? material { get; set; }

    /// <summary>The same material as <see cref="material"/>; kept for code that says which one it shares.</summary>
    public Material? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
