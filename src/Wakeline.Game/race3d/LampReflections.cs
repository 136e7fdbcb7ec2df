namespace Wakeline.Game.Race3D;

/// <summary>
/// Lamps' light on the water: a soft streak lying on the surface from under each lamp towards
/// the camera, as a reflection looks. The streaks turn with the camera for every drawn frame.
/// </summary>
public sealed class LampReflections : Component, IPreRender
{
    public Transform? viewer;
    /// <summary>Where each lamp stands over the water (its foot at water level), and the streak shown for it.</summary>
    public Vector3[] lamps = [];
    public SpriteRenderer[] streaks = [];
    public float length = 9f;
    public float width = 1.6f;

    float _drawnAt = float.NaN;

    protected override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
    protected override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);

    public void OnPreRender()
    {
        if (viewer is null)
            return;
        float now = Time.time;
        if (now == _drawnAt)
            return;
        _drawnAt = now;
        var eye = viewer.position;
        int n = Math.Min(lamps.Length, streaks.Length);
        for (int i = 0; i < n; i++)
        {
            var lamp = lamps[i];
            var to = new Vector2(eye.X - lamp.X, eye.Z - lamp.Z);
            float dist = to.Length();
            if (dist < 1e-3f)
                continue;
            to /= dist;
            // Far lamps make longer streaks: the water is seen at a grazing angle.
            float len = length * (1f + Math.Clamp(dist / 120f, 0f, 2.5f));
            var s = streaks[i];
            s.transform.SetPositionAndRotation(
                new Vector3(lamp.X + to.X * len * 0.5f, lamp.Y + 0.05f, lamp.Z + to.Y * len * 0.5f),
                MathUtil.LookRotation(Vector3.UnitY, new Vector3(to.X, 0f, to.Y)));
            s.size = new Vector2(width, len);
        }
    }
}
