namespace Wakeline.Game.Race3D;

/// <summary>Keeps something infinitely far (the stars) centred over the camera, so it never comes nearer.</summary>
public sealed class SkyAnchor : Component
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        var p = target.position;
        transform.position = new Vector3(p.X, 0f, p.Z);
    }
}
