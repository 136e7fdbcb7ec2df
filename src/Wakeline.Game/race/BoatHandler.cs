using Wakeline.Engine.Physics;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Race;

/// <summary>
/// The player's boat in a race: it runs along +x at 0.7 × <see cref="changeVal"/> once launched
/// and coasts to a stop after the finish. It also keeps the HUD's speed readout, which climbs
/// from <see cref="speedValueMin"/> to <see cref="speedValueMax"/> after every judgement.
/// </summary>
[PublishedOnWake]
public sealed class BoatHandler : Component
{
    /// <summary>World units per second per point of speed value.</summary>
    public const float PaceFactor = 0.7f;

    /// <summary>Where the readout's top starts before the level and a random 0 to 2 are added.</summary>
    public const int ReadoutBase = 70;

    public static BoatHandler? Instance => LiveInstance<BoatHandler>.Find();

    /// <summary>0 until the launch, then 1.</summary>
    public float forwardMovement;
    public Vector3 movementBoat;

    /// <summary>The boat's speed value: its launch value plus 6 per PERFECT shift.</summary>
    public float changeVal;

    /// <summary>The readout's current value; the HUD shows it rounded.</summary>
    public float Boatspeed;
    public int speedValueMin;
    public int speedValueMax;
    public float tParam;

    /// <summary>How fast the readout travels from its lower to its upper bound, per second.</summary>
    public float speed = 0.3f;

    /// <summary>The ten player boat models, in boat order; only the chosen one is shown.</summary>
    public GameObject?[] Boats = [];

    Rigidbody? _body;
    ControlHandler? _control;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        // A ladder played to the integer limit keeps a top readout rather than wrapping below zero.
        speedValueMax = StoredNumbers.Add(PlayerPrefs.GetInt(ProgressKeys.LevelNumber), GameRandom.Range(0, 3) + ReadoutBase);
        var gm = GameManager.Instance;
        int boat = gm ? gm!.BoatNumber : 0;
        if (boat >= 0 && boat < Boats.Length && Boats[boat] is { } model && model)
            model.SetActive(true);
    }

    protected override void Update()
    {
        movementBoat = new Vector3(changeVal, 0f, 0f);
        if (_body)
            _body!.velocity = movementBoat * forwardMovement * PaceFactor;
        BoatSpeedDisplay();
    }

    /// <summary>Move the readout on; it stays at 0 until the launch.</summary>
    public void BoatSpeedDisplay()
    {
        var control = _control ? _control : _control = ControlHandler.Instance;
        if (!control || !control!.isAcclOff)
            return;
        tParam += Time.deltaTime * speed;
        Boatspeed = speedValueMin + (speedValueMax - speedValueMin) * Math.Min(1f, tParam);
    }

    /// <summary>Add <paramref name="val"/> to the speed value (a control may be bound to it).</summary>
    public void ChangeMoveVal(int val) => changeVal += val;

    /// <summary>Past the finish: lose one point of speed value 0.1 s from now and then every 0.09 s.</summary>
    public void ChangeValCompleteCallBoat() => InvokeRepeating(nameof(ChangeValComplete), 0.1f, 0.09f);

    /// <summary>One coast-down step.</summary>
    public void ChangeValComplete()
    {
        changeVal -= 1f;
        if (changeVal <= 0f)
        {
            // Never backwards: the boat stops at 0.
            changeVal = 0f;
            CancelInvoke();
        }
    }
}
