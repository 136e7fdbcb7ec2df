namespace Wakeline.Engine.Physics;

/// <summary>
/// A body moved by its velocity at every physics step. The game sets velocities directly;
/// there is no gravity or collision response, since every motion runs along the course.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity { get; set; }

    /// <summary>A kinematic body is moved by code, not by its velocity.</summary>
    public bool isKinematic { get; set; }

    protected internal override void OnEnable() => Runtime.Current.Physics.AddBody(this);
    protected internal override void OnDisable() => Runtime.Current.Physics.RemoveBody(this);
}
