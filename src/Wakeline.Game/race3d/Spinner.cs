namespace Wakeline.Game.Race3D;

/// <summary>Turns an object steadily about its own vertical axis (a lighthouse's lamp and beams).</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 40f;

    float _angle;

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f)
            return;
        _angle = (_angle + degreesPerSecond * dt) % 360f;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathUtil.Deg2Rad);
    }
}
