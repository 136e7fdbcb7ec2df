namespace Wakeline.Game.Menus;

/// <summary>Turns a boat slowly on its showroom stand so every side of it is seen.</summary>
public sealed class ShowroomTurntable : Component
{
    /// <summary>Degrees a second about the vertical axis.</summary>
    public float degreesPerSecond = 12f;

    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, (e.Y + degreesPerSecond * Time.deltaTime) % 360f, e.Z);
    }
}
