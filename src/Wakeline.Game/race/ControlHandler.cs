using System.Collections;
using System.Globalization;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Race;

/// <summary>
/// The shift control of a race: the throttle and the launch 2 s after its first press, the
/// needle on the gauge, the four judged gear shifts, the countdown, the nitrous bar and the
/// first race's hints. The throttle's press calls <see cref="TestDown"/> and
/// <see cref="BtnAccelerationPressed"/>, its release <see cref="TestUp"/>.
/// </summary>
[PublishedOnWake]
public sealed partial class ControlHandler : Component
{
    /// <summary>Half the gauge's width in gauge units: the needle runs from −233.5 to +233.5.</summary>
    public const float GaugeHalfWidth = 233.5f;
    public const float GaugeWidth = 2f * GaugeHalfWidth;

    /// <summary>Seconds from the first throttle press to the launch.</summary>
    public const float LaunchDelay = 2f;

    /// <summary>Seconds from the launch to the start of the free sweep.</summary>
    public const float SweepDelay = 1.2f;

    /// <summary>Seconds a judgement's status image stays up.</summary>
    public const float StatusSeconds = 0.6f;

    /// <summary>The race scene's shift control.</summary>
    public static ControlHandler? Instance => LiveInstance<ControlHandler>.Find();

    // The needle.
    public float strikePointerPosition = -GaugeHalfWidth;
    public float pointerPosition;
    public GameObject? strikeObject;

    // Needle moves per frame; multiplied once at race start by the frame's length and MultiplyValue.
    public float speedVal1 = 1f;
    public float speedVal2 = 2f;
    public float speedVal3 = 6f;
    public float speedVal4 = 7f;
    public float speedVal5 = 8f;
    public int MultiplyValue = 60;

    /// <summary>0 before and at the launch, then one more per shift up to 4.</summary>
    public int gearNumber;

    public bool isOn;
    public bool isAcceleratePressed;
    public bool isOnce;
    public bool isCoroOnce;
    public bool isAcclOff;
    public bool isAcceleratorOff;
    public bool isMovePointer;
    public bool isGearFirst;
    public bool isGearSecond;
    public bool isGearThird;
    public bool isGearFourth;
    public bool isNitroPressed;
    public bool isOnceBoost;

    // The nitrous bar and its target.
    public float progress;
    public float startBoost = 1f;

    // Scene references.
    public GameObject? BtnAcceleration;
    public Button? BtnGear;
    public Sprite? BtnGearGreen;
    public Sprite? BtnGearRed;
    /// <summary>Gauge marker i: the window of shift i + 1, up while that shift is the next press.</summary>
    public GameObject?[] Marks = [];
    /// <summary>The launch's own window on the gauge, up until the launch: the box always shows what the next moment is judged on.</summary>
    public GameObject? LaunchMark;
    public Image? TEX_SHIFT_STATUS;
    public Sprite?[] TexShiftStatus = [];
    /// <summary>
    /// A label over the status image for a language whose judgement words the badge pictures cannot
    /// letter: <see cref="TexShiftWords"/>[state] is shown there, empty where the picture carries the word.
    /// </summary>
    public Text? TEX_SHIFT_WORD;
    public string[] TexShiftWords = [];
    public Image? TEX_BOOST_FILL;
    public GameObject?[] TexCount = [];

    static readonly WaitForSeconds[] CountdownWaits =
        [new(0.2f), new(0.4f), new(0.6f), new(0.8f), new(1.0f)];

    bool _firstRace;
    Image? _gearImage;

    protected override void Start()
    {
        _firstRace = PlayerPrefs.GetInt(ProgressKeys.LevelNumber) == 0;
        _gearImage = BtnGear ? BtnGear!.GetComponent<Image>() : null;

        isOn = false;
        strikePointerPosition = -GaugeHalfWidth;
        SetStrikePosition();

        if (BtnGear)
            BtnGear!.interactable = false;
        for (int i = 0; i < Marks.Length; i++)
            SetMark(i, false);
        Show(LaunchMark, false);
        for (int i = 0; i < TexCount.Length; i++)
            SetCount(i, false);
        ImageOff();

        progress = 0f;
        startBoost = 1f;
        // The bar shows empty from the start rather than whatever the scene left in it.
        if (TEX_BOOST_FILL)
            TEX_BOOST_FILL!.fillAmount = progress;

        // A race scene that starts with the clock stopped still gets real needle steps.
        float frame = Time.deltaTime > 0f ? Time.deltaTime : Time.unscaledDeltaTime;
        float scale = frame * MultiplyValue;
        speedVal1 *= scale;
        speedVal2 *= scale;
        speedVal3 *= scale;
        speedVal4 *= scale;
        speedVal5 *= scale;
    }

    protected override void Update()
    {
        // The needle is frame-stepped, so it must not run on while the game is paused.
        if (Time.deltaTime <= 0f)
            return;
        if (isAcclOff && !isNitroPressed)
        {
            progress += (startBoost - progress) * Math.Min(1f, Time.deltaTime * 0.1f);
            if (TEX_BOOST_FILL)
                TEX_BOOST_FILL!.fillAmount = progress;
        }
        if (progress > 0.99f)
            isOnceBoost = true;
        Gear(gearNumber);
        if (isMovePointer)
            MovePointer();
    }

    /// <summary>The throttle is pressed.</summary>
    public void TestDown()
    {
        if (_firstRace)
            SetHint(0, false);
        if (!isCoroOnce)
        {
            isCoroOnce = true;
            StartCoroutine(CallCountdown());
        }
        isOn = true;
        isAcceleratePressed = true;
        var hud = IngameHandler.Instance;
        if (hud)
        {
            hud!.isStart = true;
            hud.ResetTimer();
        }
    }

    /// <summary>The throttle is released.</summary>
    public void TestUp()
    {
        isOn = false;
        SetStrikePosition();
    }

    /// <summary>The throttle is pressed: the first press schedules the launch.</summary>
    public void BtnAccelerationPressed()
    {
        if (isOnce)
            return;
        isOnce = true;
        Invoke(nameof(BtnAccelerationOff), LaunchDelay);
    }

    /// <summary>The launch: judge the needle, hand the boat its launch value and start the opponent.</summary>
    public void BtnAccelerationOff()
    {
        Log.Debug("Pos" + pointerPosition.ToString(CultureInfo.InvariantCulture));
        if (BtnAcceleration)
            BtnAcceleration!.SetActive(false);
        CheckStatus(pointerPosition, gearNumber);
        isOn = false;
        if (BtnGear)
            BtnGear!.interactable = true;
        var boat = BoatHandler.Instance;
        if (boat)
        {
            // Replaces whatever the launch judgement added.
            boat!.changeVal = LaunchValueOfChosenBoat();
            boat.forwardMovement = 1f;
        }
        AIHandler.Instance?.StartAIBoat();
        Invoke(nameof(lateCall), SweepDelay);
        isAcclOff = true;
    }

    /// <summary>1.2 s after the launch the free sweep takes the needle.</summary>
    public void lateCall()
    {
        isAcceleratorOff = true;
        isMovePointer = true;
    }

    /// <summary>The gear button is pressed: the next gear, judged by its window; at most four shifts.</summary>
    public void BtnGearPress()
    {
        // The gear button stays disabled until the launch; a press by any other way waits for it too.
        if (!isAcclOff)
            return;
        Log.Debug("Second");
        if (gearNumber > (int)GEAR_STATES.THIRD)
        {
            isMovePointer = false;
            return;
        }
        gearNumber++;
        CheckStatus(pointerPosition, gearNumber);
        isMovePointer = false;
        if (_firstRace && gearNumber == (int)GEAR_STATES.SECOND)
            SetHint(2, true);
    }

    /// <summary>The nitrous button: the bar empties and does not fill again this race.</summary>
    public void NitrousPressed()
    {
        if (_firstRace)
            SetHint(2, false);
        isNitroPressed = true;
        if (TEX_BOOST_FILL)
            TEX_BOOST_FILL!.fillAmount = 0f;
    }

    /// <summary>Start the first race scene again.</summary>
    public void Restart() => SceneManager.LoadScene("Ingame");

    /// <summary>The countdown images, timed from the first throttle press; the launch falls on the fourth.</summary>
    public IEnumerator CallCountdown()
    {
        yield return CountdownWaits[0];
        SetCount(0, true);
        for (int i = 1; i < 4; i++)
        {
            yield return CountdownWaits[i];
            SetCount(i - 1, false);
            SetCount(i, true);
        }
        yield return CountdownWaits[4];
        SetCount(3, false);
        if (_firstRace)
            SetHint(1, true);
    }

    static int LaunchValueOfChosenBoat()
    {
        var gm = GameManager.Instance;
        int boat = gm ? gm!.BoatNumber : 0;
        var table = gm ? gm!.BoatSpeeedUpgradeVal : null;
        // A scene that left the game manager's table short falls back on the tuning table.
        if (table is not null && boat >= 0 && boat < table.Length)
            return table[boat];
        return RaceTuning.LaunchValueOf(boat);
    }

    void SetMark(int index, bool on)
    {
        if (index >= 0 && index < Marks.Length)
            Show(Marks[index], on);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go is not null && go && go.activeSelf != on)
            go.SetActive(on);
    }

    void SetCount(int index, bool on)
    {
        if (index >= 0 && index < TexCount.Length && TexCount[index] is { } c && c)
            c.SetActive(on);
    }

    static void SetHint(int index, bool on)
    {
        var hud = IngameHandler.Instance;
        if (!hud || hud!.InstructionImages is not { } hints || index >= hints.Length)
            return;
        if (hints[index] is { } h && h && h.activeSelf != on)
            h.SetActive(on);
    }
}
