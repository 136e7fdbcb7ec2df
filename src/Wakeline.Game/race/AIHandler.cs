using Wakeline.Engine.Physics;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Race;

/// <summary>
/// The opponent: it starts at the player's launch from its ladder entry's speed value, gains 5
/// five times at 5 s intervals, and slows to a stop after the finish.
/// </summary>
[PublishedOnWake]
public sealed class AIHandler : Component
{
    /// <summary>Seconds between speed-ups, and before the first.</summary>
    public const float SpeedUpInterval = 5f;
    public const float SpeedUpGain = 5f;
    public const int SpeedUpCount = 5;

    /// <summary>The coast-down stops once the speed value is this low.</summary>
    public const float StopBelow = 0.8f;

    public static AIHandler? Instance => LiveInstance<AIHandler>.Find();

    /// <summary>0 until the player's launch, then 1.</summary>
    public float AIforwardMovement;
    public Vector3 AImovementBoat;

    /// <summary>Each opponent's starting speed value, by ladder entry.</summary>
    public int[] AISpeedValChange = [.. RaceTuning.AISpeedValChange];

    public float AIchangeVal;

    /// <summary>The opponent boat models, by ladder entry; only the current one is shown.</summary>
    public GameObject?[] AIBoats = [];

    /// <summary>Speed-ups applied so far.</summary>
    public int count;

    Rigidbody? _body;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        int level = PlayerPrefs.GetInt(ProgressKeys.LevelNumber);
        AIchangeVal = RaceLadder.Pick(AISpeedValChange, level);
        if (RaceLadder.Pick(AIBoats, level) is { } model && model)
            model.SetActive(true);
    }

    protected override void Update()
    {
        AImovementBoat = new Vector3(AIchangeVal, 0f, 0f);
        if (_body)
            _body!.velocity = AImovementBoat * AIforwardMovement * BoatHandler.PaceFactor;
    }

    /// <summary>The player has launched: go, and speed up every 5 s.</summary>
    public void StartAIBoat()
    {
        AIforwardMovement = 1f;
        InvokeRepeating(nameof(ChangeAIMoveVal), SpeedUpInterval, SpeedUpInterval);
    }

    /// <summary>One scheduled speed-up; after the fifth the call goes on doing nothing.</summary>
    public void ChangeAIMoveVal()
    {
        Log.Debug("Inxe");
        if (count >= SpeedUpCount)
            return;
        count++;
        AIchangeVal += SpeedUpGain;
    }

    /// <summary>Past the finish: lose one point of speed value 0.1 s from now and then every 0.09 s.</summary>
    public void ChangeValCompleteCall() => InvokeRepeating(nameof(ChangeValFail), 0.1f, 0.09f);

    /// <summary>One coast-down step; the last one also cancels any speed-up still pending.</summary>
    public void ChangeValFail()
    {
        AIchangeVal -= 1f;
        if (AIchangeVal <= StopBelow)
            CancelInvoke();
    }
}
