/*
 * Builds a race from bare objects so that tests can work the throttle, gear and needle frame by
 * frame. The constructor sets up the runtime, the seed and the preferences, then the optional game
 * manager, the HUD, the control handler, the boats and the optional finish. It steps no frame
 * itself; the caller or LaunchWithNeedleAt runs the first one. After the launch, ShiftOnTime
 * watches the needle and presses the gear, while PutNeedleAt places the needle directly.
 */
using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Game.Race;

/// <summary>
/// A race scene built in code: the HUD canvas with the shift control's images and buttons, the
/// player's and the opponent's boats, and (when asked) the finish trigger at the course length.
/// The throttle and gear are worked by calling what their controls call.
/// </summary>
public sealed class RaceScene : TestStage
{
    public override Runtime Rt { get; }
    public ControlHandler Control { get; }
    public BoatHandler Boat { get; }
    public AIHandler Ai { get; }
    public IngameHandler Hud { get; }
    public GameManager? Manager { get; }
    public CheckPointHandler? Finish { get; }

    public GameObject Throttle { get; }
    public Button GearButton { get; }
    public Image GearImage { get; }
    public GameObject Needle { get; }
    public GameObject[] Marks { get; }
    public GameObject LaunchMark { get; }
    public GameObject[] Counts { get; }
    public GameObject[] Hints { get; }
    public Image Status { get; }
    public Image Boost { get; }
    public GameObject[] BoatModels { get; }
    public GameObject[] OpponentModels { get; }

    /// <summary>
    /// Separate sprite objects let a test tell by reference which one an image is showing, although
    /// their textures are alike in size.
    /// </summary>
    public static readonly Sprite Green = Sprite.Create(new Texture2D(2, 2));
    public static readonly Sprite Red = Sprite.Create(new Texture2D(2, 2));
    public static readonly Sprite[] StatusSprites = [Sprite.Create(new Texture2D(2, 2)), Sprite.Create(new Texture2D(2, 2)), Sprite.Create(new Texture2D(2, 2))];

    /// <summary>
    /// Whether this class last pressed or released the throttle. LaunchWithNeedleAt relies on it to
    /// call the control on a change of state and not on every frame, so presses and releases should
    /// go through the two methods below.
    /// </summary>
    bool _held;

    /// <param name="level">"LevelNumber" when the race starts.</param>
    /// <param name="boat">The chosen boat; null races without a game manager (boat 0's tuning value).</param>
    /// <param name="withFinish">Put the finish trigger at the course length.</param>
    public RaceScene(int level = 3, int? boat = null, bool withFinish = false, int seed = 7)
    {
        Rt = new Runtime();
        GameRandom.InitState(seed);
        // A store that has been seeded already, so the game manager leaves "LevelNumber" alone.
        PlayerPrefs.SetInt(ProgressKeys.PlayerPref, -1);
        PlayerPrefs.SetString(ProgressKeys.UPGRADES, "1#0#0#0#0#0#0#0#0#0");
        PlayerPrefs.SetInt(ProgressKeys.LevelNumber, level);

        // The pattern matches any number, 0 included, so boat 0 still gets a game manager; null
        // leaves Manager null.
        if (boat is { } b)
        {
            Manager = new GameObject("GameManager").AddComponent<GameManager>();
            Manager.BoatNumber = b;
            // The spread makes a new collection, so a test can change an upgrade value without
            // altering the shared tuning table.
            Manager.BoatSpeeedUpgradeVal = [.. RaceTuning.BoatSpeeedUpgradeVal];
        }

        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var hud = Rect("HUD", canvas, Vector2.Zero);
        Throttle = Rect("BTN_ACCELERATION", hud, new Vector2(-500, -250));
        Throttle.AddComponent<Image>();
        var gear = Rect("BTN_GEAR", hud, new Vector2(500, -250));
        GearImage = gear.AddComponent<Image>();
        GearButton = gear.AddComponent<Button>();
        var gauge = Rect("Gauge", hud, new Vector2(0, 250));
        Needle = Rect("Needle", gauge, new Vector2(0, 12));
        Needle.AddComponent<Image>();
        Marks = Several("Mark", gauge, 4);
        LaunchMark = Rect("MarkLaunch", gauge, Vector2.Zero);
        Counts = Several("TexCount", hud, 4);
        Hints = Several("Hint", hud, 3);
        foreach (var h in Hints)
            h.SetActive(false);
        Status = Rect("TEX_SHIFT_STATUS", hud, new Vector2(0, 100)).AddComponent<Image>();
        Boost = Rect("TEX_BOOST_FILL", hud, new Vector2(0, -300)).AddComponent<Image>();
        Boost.type = ImageType.Filled;

        Hud = canvas.AddComponent<IngameHandler>();
        // The HUD is the single panel here, so 0 is the one index in range.
        Hud._UIPanels = [hud];
        Hud.InstructionImages = Hints;
        Hud.countDownSeconds = RaceTuning.countDownSeconds;

        // The fields can be filled only after AddComponent returns, so the handler has its objects
        // by the first frame but not while it is being added.
        Control = new GameObject("ControlHandler").AddComponent<ControlHandler>();
        Control.strikeObject = Needle;
        Control.BtnAcceleration = Throttle;
        Control.BtnGear = GearButton;
        Control.BtnGearGreen = Green;
        Control.BtnGearRed = Red;
        Control.Marks = Marks;
        Control.LaunchMark = LaunchMark;
        Control.TEX_SHIFT_STATUS = Status;
        Control.TexShiftStatus = StatusSprites;
        Control.TEX_BOOST_FILL = Boost;
        Control.TexCount = Counts;

        // The boats start level at x 0 and ten units apart in z. Their colliders are one unit
        // wide, so they do not touch.
        var player = Racer("PlayerBoat", "Player", z: -5f);
        Boat = player.AddComponent<BoatHandler>();
        BoatModels = Models(player, "Boat", RaceTuning.BoatSpeeedUpgradeVal.Count);
        Boat.Boats = BoatModels;

        var rival = Racer("AIBoat", "AI", z: 5f);
        Ai = rival.AddComponent<AIHandler>();
        OpponentModels = Models(rival, "Opponent", RaceLadder.OpponentCount);
        Ai.AIBoats = OpponentModels;

        if (withFinish)
        {
            // Boats' colliders reach 0.5 ahead of their origin; the line is the course length away.
            var line = new GameObject("Finish");
            // The trigger is one unit deep, so its near face lies 0.5 before its centre. With a
            // course of 100, the centre is at 101 and the face at 100.5, which a boat's front
            // reaches when its origin is at 100. The depth of 40 in z covers both lanes.
            line.transform.position = new Vector3(RaceTuning.CourseLength + 0.5f + 0.5f, 0f, 0f);
            line.AddComponent<BoxCollider>().isTrigger = true;
            line.GetComponent<BoxCollider>()!.size = new Vector3(1f, 10f, 40f);
            Finish = line.AddComponent<CheckPointHandler>();
        }
    }

    public void PressThrottle()
    {
        Control.TestDown();
        Control.BtnAccelerationPressed();
        _held = true;
    }

    public void ReleaseThrottle()
    {
        Control.TestUp();
        _held = false;
    }

    /// <summary>Feather the throttle so the needle hovers at <paramref name="target"/> until the launch.</summary>
    public void LaunchWithNeedleAt(float target)
    {
        // One frame runs before the first press, so the components have started. The loop ends
        // when isAcclOff turns true, and the throttle stays pressed or released as it was at that
        // moment.
        Frames(1);
        PressThrottle();
        while (!Control.isAcclOff)
        {
            Frames(1);
            // The launch can come during the frame just run; without this check the throttle could
            // be pressed or released once more after it.
            if (Control.isAcclOff)
                break;
            if (Control.pointerPosition < target && !_held)
                PressThrottle();
            else if (Control.pointerPosition >= target && _held)
                ReleaseThrottle();
        }
    }

    /// <summary>
    /// Press the gear at the frame the rising needle crosses into the next window (PERFECT), or
    /// one frame before it would (EARLY).
    /// </summary>
    public void ShiftOnTime(bool perfect)
    {
        // With no window for the next gear there is nothing to time, so the gear is pressed at
        // once.
        if (!ShiftWindows.TryGet(Control.gearNumber + 1, out var window))
        {
            Control.BtnGearPress();
            return;
        }
        float previous = Control.pointerPosition;
        // The limit of 3600 frames turns a needle that never gets there into a clear failure
        // instead of an endless loop.
        for (int guard = 0; guard < 60 * 60; guard++)
        {
            Frames(1);
            float now = Control.pointerPosition;
            float rise = now - previous;
            float before = previous;
            previous = now;
            // A still or falling needle is not approaching the window. The previous position has
            // already been updated, so the next rise is measured from this frame.
            if (rise <= 0f)
                continue;
            // Early assumes that the next frame rises as much as this one. Say the window's bottom
            // is 0.50 and the needle goes 0.46, 0.49, 0.52: early presses at 0.49, since 0.49 +
            // 0.03 passes 0.50, and perfect presses at 0.52, the first frame at or above it.
            if (perfect ? before < window.Bottom && now >= window.Bottom : now < window.Bottom && now + rise >= window.Bottom)
            {
                Control.BtnGearPress();
                return;
            }
        }
        throw new InvalidOperationException("the needle never reached the window");
    }

    /// <summary>Set the needle to fraction <paramref name="fraction"/> of the gauge.</summary>
    public void PutNeedleAt(float fraction)
    {
        // Turns a share of the gauge into a position measured from its middle. With a width of 400
        // and a half width of 200, 0.75 gives 300 - 200 = 100. The field has to be set before
        // SetStrikePosition is called.
        Control.strikePointerPosition = fraction * ControlHandler.GaugeWidth - ControlHandler.GaugeHalfWidth;
        Control.SetStrikePosition();
    }

    static GameObject Racer(string name, string tag, float z)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(0f, 0f, z);
        go.AddComponent<Rigidbody>();
        go.AddComponent<BoxCollider>().size = Vector3.One;
        return go;
    }

    /// <summary>
    /// The models start inactive at the parent's origin, so a test can see which one a handler
    /// switches on.
    /// </summary>
    static GameObject[] Models(GameObject parent, string name, int count)
    {
        var models = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            models[i] = new GameObject(name + i);
            models[i].transform.SetParent(parent.transform, false);
            models[i].SetActive(false);
        }
        return models;
    }

    /// <summary>
    /// Lays the images out in a row 100 apart from x -150: four of them stand at -150, -50, 50 and
    /// 150.
    /// </summary>
    static GameObject[] Several(string name, GameObject parent, int count)
    {
        var list = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            list[i] = Rect(name + i, parent, new Vector2(-150 + 100 * i, 0));
            list[i].AddComponent<Image>();
        }
        return list;
    }

    /// <summary>
    /// Anchors and pivot are all centred, so the position is an offset from the middle of the
    /// parent. It is set after the parent, against which it is measured.
    /// </summary>
    static GameObject Rect(string name, GameObject parent, Vector2 at)
    {
        var go = new GameObject(name, rect: true);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        ((RectTransform)go.transform).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(80, 40));
        return go;
    }
}
