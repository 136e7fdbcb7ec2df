namespace Wakeline.Engine.Physics;

/// <summary>A volume in the world; a trigger reports what enters it instead of blocking it.</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }

    /// <summary>The world-space box that holds the volume.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();

    protected internal override void OnEnable() => Runtime.Current.Physics.AddCollider(this);
    protected internal override void OnDisable() => Runtime.Current.Physics.RemoveCollider(this);
}
