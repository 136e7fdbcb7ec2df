namespace Wakeline.Game.Race3D;

/// <summary>
/// The foam a running boat leaves: two arms spreading out in a V from the hull's sides and the
/// churned wash between them, laid on the water as one ribbon mesh in world space. Points are
/// dropped behind the transom as the boat moves and fade with age, so the wake stays where it
/// was made and dies away once the boat stops; nothing is drawn while it stands still.
/// Bookkeeping runs every frame, the mesh is only rebuilt for frames that are drawn.
/// </summary>
public sealed class BoatWake : BoatWaterSheet
{
    const int Capacity = 72;
    const int Rows = Capacity + 1;
    const int PerRow = 9;

    /// <summary>Seconds a patch of foam lasts.</summary>
    public float lifetime = 2f;
    /// <summary>Below this speed (m/s) the boat makes no new foam.</summary>
    public float minSpeed = 1.5f;
    /// <summary>How far the arms move apart per metre behind the boat.</summary>
    public float spread = 0.3f;
    /// <summary>Brightness and strength of the foam (rougher seas churn more).</summary>
    public float strength = 1f;
    public Color foamColor = Color.white;
    /// <summary>Height of the foam over the water, to stay clear of the sheet between its grid points.</summary>
    public float lift = 0.09f;

    readonly float[] _x = new float[Capacity];
    readonly float[] _born = new float[Capacity];
    readonly float[] _power = new float[Capacity];
    readonly float[] _grain = new float[Capacity];
    int _head, _count, _spawned;
    float _liveX, _livePower;
    float _laneZ;

    Vector3[] _v = [];
    Color[] _c = [];

    /// <summary>Foam patches alive now.</summary>
    public int liveCount => _count;

    protected override DynamicSheet CreateSheet()
    {
        var uv = new Vector2[Rows * PerRow];
        for (int r = 0; r < Rows; r++)
            for (int k = 0; k < PerRow; k++)
            {
                // Each ribbon runs 0 to 1 across its three columns; along the wake the pattern is even.
                uv[r * PerRow + k] = new Vector2((k % 3) * 0.5f, r & 1);
            }
        var tris = new int[(Rows - 1) * 3 * 4 * 3];
        int t = 0;
        for (int r = 0; r < Rows - 1; r++)
            for (int ribbon = 0; ribbon < 3; ribbon++)
                for (int half = 0; half < 2; half++)
                {
                    int a = r * PerRow + ribbon * 3 + half;
                    DynamicSheet.AddQuad(tris, ref t, a, a + 1, a + 1 + PerRow, a + PerRow);
                }
        var sheet = new DynamicSheet(gameObject, "Wake", static () => Foam("WakeFoam", 0.2f), uv, tris);
        _v = sheet.vertices;
        _c = sheet.colors;
        return sheet;
    }

    protected override void Follow(BoatRig rig, float dt)
    {
        float now = Time.time;
        while (_count > 0 && now - _born[Oldest()] > lifetime)
            _count--;

        var stern = rig.sternPosition;
        _laneZ = rig.transform.position.Z;
        _liveX = stern.X;
        float speed = rig.speed;
        _livePower = speed > minSpeed ? Math.Clamp(speed / 32f, 0.3f, 1.15f) * strength : 0f;
        if (_livePower > 0f)
        {
            float spacing = MathF.Max(0.5f, speed * lifetime / (Capacity - 4));
            if (_count == 0 || _liveX - _x[Newest()] >= spacing)
                Drop(_liveX, now, _livePower);
        }
        visible = _count > 0;
    }

    void Drop(float x, float now, float power)
    {
        // A little unevenness along the wake, fixed to the water where the patch was made.
        _spawned++;
        uint h = (uint)_spawned * 2654435761u;
        h ^= h >> 15;
        _x[_head] = x;
        _born[_head] = now;
        _power[_head] = power * (0.7f + 0.3f * (h & 0xFF) / 255f);
        _grain[_head] = ((h >> 8) & 0xFFFF) / 65535f;
        _head = (_head + 1) % Capacity;
        if (_count < Capacity)
            _count++;
    }

    int Newest() => (_head - 1 + Capacity) % Capacity;
    int Oldest() => (_head - _count + Capacity) % Capacity;

    protected override bool Draw(BoatRig rig, float now)
    {
        if (!showing)
            return false;
        float halfBeam = rig.beam * 0.5f;
        // Row 0 follows the transom; then the patches from the newest to the oldest.
        WriteRow(0, _liveX, 0f, _livePower, 0.5f, halfBeam, now);
        int last = 0;
        for (int i = 0; i < _count; i++)
        {
            int slot = (_head - 1 - i + Capacity * 2) % Capacity;
            WriteRow(i + 1, _x[slot], now - _born[slot], _power[slot], _grain[slot], halfBeam, now);
            last = i + 1;
        }
        // Rows not in use fold onto the last one, invisible.
        for (int r = last + 1; r < Rows; r++)
            for (int k = 0; k < PerRow; k++)
            {
                _v[r * PerRow + k] = _v[last * PerRow + k];
                _c[r * PerRow + k] = default;
            }
        return true;
    }

    void WriteRow(int row, float x, float age, float power, float grain, float halfBeam, float now)
    {
        float behind = MathF.Max(0f, _liveX - x);
        float life = Math.Clamp(1f - age / lifetime, 0f, 1f);
        float fade = power * life * life;
        // The arms are born at the hull's sides and reach full strength a few metres back.
        float onset = Math.Clamp(behind / 5f, 0f, 1f);
        // A slow meander fixed to the water keeps the arms from looking ruled.
        float wander = MathF.Sin(x * 0.21f + _laneZ) * 0.25f * onset;
        float armOffset = halfBeam * 0.85f + behind * spread + wander;
        float armWidth = 0.6f + behind * 0.11f + power * 0.4f;
        float washHalf = halfBeam * 0.85f + behind * 0.1f;
        float armAlpha = Math.Clamp(fade * (0.35f + 0.5f * onset) * (0.75f + 0.25f * grain), 0f, 1f);
        float washAlpha = Math.Clamp(fade * 1.15f * MathF.Exp(-behind / 18f) * (0.8f + 0.2f * (1f - grain)), 0f, 1f);

        int i = row * PerRow;
        // Port arm (+z), wash, starboard arm (-z); each inner edge, middle, outer edge.
        Put(i + 0, x, _laneZ + armOffset - armWidth * 0.5f, 0f, now);
        Put(i + 1, x, _laneZ + armOffset, armAlpha, now);
        Put(i + 2, x, _laneZ + armOffset + armWidth * 0.5f, 0f, now);
        Put(i + 3, x, _laneZ + washHalf, 0f, now);
        Put(i + 4, x, _laneZ + wander * 0.4f, washAlpha, now);
        Put(i + 5, x, _laneZ - washHalf, 0f, now);
        Put(i + 6, x, _laneZ - armOffset + armWidth * 0.5f, 0f, now);
        Put(i + 7, x, _laneZ - armOffset, armAlpha, now);
        Put(i + 8, x, _laneZ - armOffset - armWidth * 0.5f, 0f, now);
    }

    void Put(int index, float x, float z, float alpha, float now)
    {
        _v[index] = new Vector3(x, WaterHeight.At(water, x, z, now) + lift, z);
        _c[index] = foamColor.WithAlpha(alpha);
    }
}
