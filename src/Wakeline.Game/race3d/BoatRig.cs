using Wakeline.Engine.Physics;
using Wakeline.Game.Boats;

namespace Wakeline.Game.Race3D;

/// <summary>
/// The visible side of a racing boat. The boat's root runs straight along +x by its physics
/// body and carries the collider; this keeps the collider fitted to the model that is shown
/// (its front always at the root, where the bow is) and moves the <see cref="visual"/> child:
/// smoothly between physics steps, up and down with the water, pitched and rolled by the waves,
/// bow up when the boat surges and up on the plane at speed.
/// </summary>
public sealed class BoatRig : Component
{
    /// <summary>Speed at which the hull is fully up on the plane, m/s.</summary>
    public const float PlaningSpeed = 30f;

    public WaterSurface? water;

    /// <summary>The child that holds the models and moves with the water.</summary>
    public Transform? visual;

    /// <summary>The models under <see cref="visual"/>, with the plans they were built from.</summary>
    public GameObject?[] models = [];
    public BoatPlan[] plans = [];

    /// <summary>How far below its painted waterline the hull sits at rest.</summary>
    public float sink = 0.08f;
    /// <summary>How far the hull rises out of the water once planing.</summary>
    public float planingLift = 0.16f;
    /// <summary>How quickly the hull follows the water (per second); lower is heavier.</summary>
    public float response = 6f;
    /// <summary>Extra bow-up pitch per m/s² of surge, degrees.</summary>
    public float surgePitch = 0.2f;

    Rigidbody? _body;
    BoxCollider? _box;
    int _shown = -2;
    int _steppedFrame = -1;
    float _speed, _previousSpeed, _heave, _pitch, _roll, _surge;
    bool _settled;

    /// <summary>Forward speed as the eye sees it, m/s, eased over a few frames.</summary>
    public float speed => _speed;

    /// <summary>The model shown now, or -1.</summary>
    public int shownIndex => _shown < 0 ? -1 : _shown;

    /// <summary>The shown boat's plan (the first one's while none is shown).</summary>
    public BoatPlan? plan => _shown >= 0 && _shown < plans.Length ? plans[_shown] : plans.Length > 0 ? plans[0] : null;

    public float length => plan?.length ?? 6f;
    public float beam => plan?.beam ?? 2.3f;

    /// <summary>The visual bow: world position of the bow's tip at the waterline.</summary>
    public Vector3 bowPosition => visual is null ? transform.position : visual.position;

    /// <summary>The transom's foot in world space, on the hull's centre line.</summary>
    public Vector3 sternPosition => visual is null ? transform.position - new Vector3(length, 0f, 0f) : visual.TransformPoint(new Vector3(-length, 0f, 0f));

    /// <summary>The hull's middle in world space, where cameras aim.</summary>
    public Vector3 centre => visual is null ? transform.position : visual.TransformPoint(new Vector3(-length * 0.5f, 0.5f, 0f));

    protected override void Start() => Step();

    protected override void LateUpdate() => Step();

    /// <summary>Bring the rig up to this frame; cheap to call again (the camera and wake call it first).</summary>
    public void Step()
    {
        if (_steppedFrame == Time.frameCount)
            return;
        _steppedFrame = Time.frameCount;
        _body ??= GetComponent<Rigidbody>();
        _box ??= GetComponent<BoxCollider>();
        FollowShownModel();
        float dt = Time.deltaTime;
        if (dt <= 0f && _settled)
            return;

        float raw = _body is null ? 0f : _body.velocity.X;
        float ease = dt > 0f ? 1f - MathF.Exp(-8f * dt) : 1f;
        _previousSpeed = _speed;
        _speed += (raw - _speed) * ease;
        if (dt > 0f)
            _surge += ((_speed - _previousSpeed) / dt - _surge) * (1f - MathF.Exp(-4f * dt));
        Float(dt);
    }

    void FollowShownModel()
    {
        int shown = -1;
        for (int i = 0; i < models.Length; i++)
            if (models[i] is { } m && m.activeSelf)
            {
                shown = i;
                break;
            }
        if (shown == _shown)
            return;
        _shown = shown;
        if (_box is not null && plan is { } p)
            FitCollider(_box, p);
    }

    /// <summary>The box of a hull whose bow is at the root: it reaches back the boat's length.</summary>
    public static void FitCollider(BoxCollider box, BoatPlan plan)
    {
        box.size = new Vector3(plan.length, 1.4f, plan.beam);
        box.center = new Vector3(-plan.length * 0.5f, 0.3f, 0f);
    }

    void Float(float dt)
    {
        if (visual is null)
            return;
        var root = transform.position;
        // The body only moves at physics steps; show where it is between them.
        float ahead = 0f;
        if (_body is not null)
        {
            double since = Time.timeAsDouble - Runtime.Current.Physics.StepCount * (double)PhysicsWorld.FixedDeltaTime;
            ahead = _body.velocity.X * (float)Math.Clamp(since, 0.0, PhysicsWorld.FixedDeltaTime);
        }
        float len = length, halfBeam = beam * 0.5f;
        float x = root.X + ahead, z = root.Z, t = Time.time;

        float heave = 0f, pitch = 0f, roll = 0f;
        if (water is not null)
        {
            float bow = Height(x - len * 0.2f, z, t), stern = Height(x - len * 0.85f, z, t);
            float port = Height(x - len * 0.5f, z + halfBeam, t), starboard = Height(x - len * 0.5f, z - halfBeam, t);
            heave = (bow + stern + port + starboard) * 0.25f - water.transform.position.Y;
            pitch = MathF.Atan2(bow - stern, len * 0.65f) * MathUtil.Rad2Deg;
            // Positive roll about +x dips the port (+z) side.
            roll = MathF.Atan2(starboard - port, halfBeam * 2f) * MathUtil.Rad2Deg * 0.7f;
        }

        float planing = Math.Clamp(_speed / PlaningSpeed, 0f, 1f);
        float hump = MathF.Exp(-MathF.Pow((_speed - 11f) / 7f, 2f));
        heave += planingLift * planing - sink;
        pitch += 4.5f * hump + 1.8f * planing + Math.Clamp(_surge * surgePitch, -2f, 7f);
        // A running boat drums on the chop.
        heave += MathF.Sin(t * 17f + z) * 0.012f * planing;
        roll += MathF.Sin(t * 2.3f + z) * 0.8f * planing;

        if (!_settled || dt <= 0f)
        {
            _heave = heave;
            _pitch = pitch;
            _roll = roll;
            _settled = true;
        }
        else
        {
            float k = 1f - MathF.Exp(-response * dt);
            _heave += (heave - _heave) * k;
            _pitch += (pitch - _pitch) * k;
            _roll += (roll - _roll) * k;
        }
        visual.localPosition = new Vector3(ahead, _heave, 0f);
        // Pitch turns about the hull's middle, so the bow rises while the stern settles.
        var pivot = new Vector3(-len * 0.5f, 0f, 0f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _pitch * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _roll * MathUtil.Deg2Rad);
        visual.localRotation = rotation;
        visual.localPosition += pivot - Vector3.Transform(pivot, rotation);
    }

    float Height(float x, float z, float t) => WaterHeight.At(water, x, z, t);
}
