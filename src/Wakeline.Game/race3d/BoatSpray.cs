namespace Wakeline.Game.Race3D;

/// <summary>
/// Water thrown up by a running boat: a sheet of spray peeling off each side of the bow, a
/// rooster tail behind each propeller once the boat is fast, and drops and mist flying off the
/// bow as billboards. All of it grows with speed and is hidden while the boat is slow. The
/// sheets live in one small mesh under the boat's moving model, rebuilt only for drawn frames;
/// the drops fly in arrays and their sprites are moved only for drawn frames too.
/// </summary>
public sealed class BoatSpray : BoatWaterSheet
{
    const int Along = 6, Across = 4, PerPatch = Along * Across;
    const int Patches = 4;

    /// <summary>Pooled drop sprites, placed in the world (not under the boat); a clear one is not drawn.</summary>
    public SpriteRenderer[] drops = [];

    /// <summary>Speed (m/s) where spray starts, and where it is full.</summary>
    public float startSpeed = 3f;
    public float fullSpeed = 40f;
    /// <summary>Speed where the rooster tails start to rise.</summary>
    public float tailSpeed = 14f;
    /// <summary>Rougher water throws more: scales the sheets and the drops.</summary>
    public float roughness = 1f;
    public Color sprayColor = Color.white;
    /// <summary>How opaque a fresh drop is (lower after dark, where unlit mist would read as smoke).</summary>
    public float dropOpacity = 0.6f;

    Vector3[] _v = [];
    Color[] _c = [];
    float _power, _tail, _emit;
    int _nextDrop;
    uint _seed = 0x9E3779B9u;

    // Where each drop is in the world; its sprite is put there for drawn frames.
    readonly Vector3[] _dropPosition = new Vector3[32];
    readonly Vector3[] _dropVelocity = new Vector3[32];
    readonly float[] _dropAge = new float[32];
    readonly float[] _dropLife = new float[32];

    /// <summary>Share of full spray shown now, 0 to 1.</summary>
    public float power => _power;

    /// <summary>Drops in flight.</summary>
    public int liveDrops
    {
        get
        {
            int n = 0;
            for (int i = 0; i < drops.Length && i < _dropLife.Length; i++)
                if (_dropAge[i] < _dropLife[i])
                    n++;
            return n;
        }
    }

    protected override DynamicSheet CreateSheet()
    {
        int n = PerPatch * Patches;
        var uv = new Vector2[n];
        var tris = new int[Patches * (Along - 1) * (Across - 1) * 6];
        int t = 0;
        for (int p = 0; p < Patches; p++)
            for (int i = 0; i < Along; i++)
                for (int j = 0; j < Across; j++)
                {
                    int k = p * PerPatch + i * Across + j;
                    uv[k] = new Vector2(j / (float)(Across - 1), i / (float)(Along - 1));
                    if (i < Along - 1 && j < Across - 1)
                        DynamicSheet.AddQuad(tris, ref t, k, k + 1, k + Across + 1, k + Across);
                }
        var sheet = new DynamicSheet(gameObject, "Spray", static () => Foam("Spray", 0.3f), uv, tris);
        _v = sheet.vertices;
        _c = sheet.colors;
        return sheet;
    }

    protected override void Follow(BoatRig rig, float dt)
    {
        float speed = rig.speed;
        float target = speed <= startSpeed ? 0f : Math.Clamp((speed - startSpeed) / (fullSpeed - startSpeed), 0f, 1f);
        _power += (target - _power) * (1f - MathF.Exp(-6f * dt));
        if (target <= 0f && _power < 0.02f)
            _power = 0f;
        float tailTarget = speed <= tailSpeed ? 0f : Math.Clamp((speed - tailSpeed) / (fullSpeed - tailSpeed), 0f, 1f);
        _tail += (tailTarget - _tail) * (1f - MathF.Exp(-3f * dt));
        if (tailTarget <= 0f && _tail < 0.02f)
            _tail = 0f;
        visible = _power > 0f;
        StepDrops(dt, target);
    }

    // Drops leave the bow's sides, fly out and up, fall and fade.
    void StepDrops(float dt, float target)
    {
        int count = Math.Min(drops.Length, _dropLife.Length);
        if (count == 0)
            return;
        var bow = rig!.visual;
        float len = rig.length, halfBeam = rig.beam * 0.5f;
        _emit += dt * target * 28f * roughness;
        float forward = rig.speed;
        while (_emit >= 1f)
        {
            _emit -= 1f;
            int i = _nextDrop;
            _nextDrop = (_nextDrop + 1) % count;
            float side = Next() < 0.5f ? 1f : -1f;
            var local = new Vector3(-len * (0.18f + 0.22f * Next()), 0.15f, side * halfBeam * 0.9f);
            _dropPosition[i] = bow is null ? rig.transform.position + local : bow.TransformPoint(local);
            // Thrown sideways and up; it keeps some of the boat's speed, so it drifts back behind the bow.
            _dropVelocity[i] = new Vector3(forward * (0.55f + 0.2f * Next()), 2.2f + 3.5f * Next() * target, side * (2.5f + 3.5f * Next()) * roughness);
            _dropAge[i] = 0f;
            _dropLife[i] = 0.5f + 0.5f * Next();
        }
        for (int i = 0; i < count; i++)
        {
            if (_dropAge[i] >= _dropLife[i])
                continue;
            _dropAge[i] += dt;
            _dropVelocity[i] += new Vector3(0f, -9.8f * dt, 0f);
            _dropPosition[i] += _dropVelocity[i] * dt;
        }
    }

    // Each drop's sprite where its flight has taken it, fading and swelling with age.
    void ShowDrops()
    {
        int count = Math.Min(drops.Length, _dropLife.Length);
        for (int i = 0; i < count; i++)
        {
            var s = drops[i];
            if (_dropAge[i] >= _dropLife[i])
            {
                // A spent drop stays enabled but clear: the picture pass skips it.
                if (s.color.a != 0f)
                    s.color = sprayColor.WithAlpha(0f);
                continue;
            }
            s.transform.position = _dropPosition[i];
            float k = Math.Clamp(_dropAge[i] / _dropLife[i], 0f, 1f);
            s.color = sprayColor.WithAlpha((1f - k) * (1f - k) * dropOpacity);
            float size = (0.5f + 1.5f * k) * (0.7f + 0.4f * roughness);
            s.size = new Vector2(size, size);
        }
    }

    float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / 16777216f;
    }

    protected override bool Draw(BoatRig rig, float now)
    {
        ShowDrops();
        if (!showing)
            return false;
        float len = rig.length, halfBeam = rig.beam * 0.5f;
        float flicker = 0.9f + 0.1f * MathF.Sin(now * 23f) * MathF.Sin(now * 7.3f + 1f);
        float reach = _power * roughness * flicker;
        BowSheet(0, 1f, len, halfBeam, reach, now);
        BowSheet(1, -1f, len, halfBeam, reach, now);
        float spread = rig.plan?.propellerSpread ?? 0f;
        float tail = _tail * roughness * (0.92f + 0.08f * MathF.Sin(now * 31f));
        if (spread <= 0.01f)
        {
            Tail(2, 0f, len, tail, now);
            Collapse(3);
        }
        else
        {
            Tail(2, spread, len, tail, now);
            Tail(3, -spread, len, tail, now);
        }
        return true;
    }

    // A sheet peeling off the forward third of the hull on one side, arcing out and falling back.
    void BowSheet(int patch, float side, float len, float halfBeam, float reach, float now)
    {
        float sheetLength = len * (0.35f + 0.35f * reach);
        float width = halfBeam * (0.4f + 1.1f * reach);
        float height = 0.2f + 0.9f * reach;
        for (int i = 0; i < Along; i++)
        {
            float u = i / (float)(Along - 1);
            float x = -len * 0.12f - u * sheetLength;
            // The hull widens aft of the bow, so the sheet's foot follows the side out.
            float foot = halfBeam * MathF.Min(1f, 0.35f + u * 1.2f);
            for (int j = 0; j < Across; j++)
            {
                float v = j / (float)(Across - 1);
                float out_ = foot + v * width * (0.35f + 0.65f * u);
                float rise = MathF.Sin(v * MathF.PI * 0.85f) * height * (0.35f + 0.65f * MathF.Sin(u * MathF.PI * 0.8f + 0.25f));
                float ripple = 0.06f * MathF.Sin(now * 19f + u * 7f + v * 3f + side);
                int k = patch * PerPatch + i * Across + j;
                _v[k] = new Vector3(x - v * 0.4f * sheetLength * 0.3f, rise + ripple, side * out_);
                float edge = MathF.Sin(u * MathF.PI) * (1f - v * v) * MathF.Min(1f, v * 4f + 0.35f);
                _c[k] = sprayColor.WithAlpha(Math.Clamp(edge * reach * 0.8f, 0f, 0.6f));
            }
        }
    }

    // A plume of water thrown up and back by a propeller.
    void Tail(int patch, float z, float len, float tail, float now)
    {
        float length = 2f + 9f * tail;
        float height = 0.3f + 2.6f * tail;
        float width = 0.25f + 0.6f * tail;
        for (int i = 0; i < Along; i++)
        {
            float u = i / (float)(Along - 1);
            float x = -len - 0.3f - u * length;
            float y = height * (1.9f * u - 1.1f * u * u) + 0.05f;
            for (int j = 0; j < Across; j++)
            {
                float v = j / (float)(Across - 1) * 2f - 1f;
                int k = patch * PerPatch + i * Across + j;
                float w = width * (0.4f + 1.4f * u);
                _v[k] = new Vector3(x, y + 0.1f * MathF.Sin(now * 17f + u * 5f + v), z + v * w);
                float a = (1f - v * v) * MathF.Sin(MathF.Min(1f, u * 1.4f + 0.05f) * MathF.PI) * (1f - 0.6f * u);
                _c[k] = sprayColor.WithAlpha(Math.Clamp(a * tail * 1.2f, 0f, 0.8f));
            }
        }
    }

    void Collapse(int patch)
    {
        for (int k = patch * PerPatch; k < (patch + 1) * PerPatch; k++)
        {
            _v[k] = _v[patch * PerPatch - 1];
            _c[k] = default;
        }
    }
}
