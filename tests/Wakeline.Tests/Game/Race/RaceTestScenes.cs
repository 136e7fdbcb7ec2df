/*
 * Builds the scenes the race tests run in, entirely from code. Register hands the scene registry
 * one builder per scene name, and BuildRace then puts together the sound desk, the control
 * handler, the two boats, the finish trigger and, through BuildCanvas, the user interface.
 * BuildCanvas comes down to wiring: it creates the labels, buttons and panels with the small
 * helpers at the end and assigns them to the public fields of the page handlers. The handlers
 * refer to one another's objects, so the order of creation within BuildCanvas matters.
 */
using Wakeline.Engine.Physics;
using Wakeline.Game.Scenes.RaceHud;

namespace Wakeline.Tests.Game.Race;

/// <summary>
/// A boot scene with the game manager and the sound manager, a small race scene "Ingame 2" with
/// every race page and the game's own rate pop-up, and two empty stand-ins for the menu scenes the race buttons lead to.
/// </summary>
public static class RaceTestScenes
{
    public const string Race = "Ingame 2";

    /// <summary>Where the finish trigger stands on the course.</summary>
    public const float FinishX = 60f;

    /// <summary>The buttons of the race button table, all on the HUD of this test race.</summary>
    public static readonly string[] HudButtons =
    [
        "BTN_PAUSE", "BTN_RETRY", "BTN_RETRY_COMPLETE", "BTN_NEXT", "BTN_HOME", "BTN_RATE", "BTN_SHARE",
        "BTN_FACEBOOK_SHARE", "BTN_FACEBOOK", "BTN_MOREGAMES", "BTN_WATCHVIDEOFORDOUBLEREWARD",
        "BTN_WATCHVIDEO", "BTN_SETTINGS", "BTN_HOME_SYMBOL", "BTN_NOTHING",
    ];

    /// <summary>
    /// Held in static fields so that a test can tell by reference which of the two sprites the
    /// sound button is showing.
    /// </summary>
    public static readonly Sprite SoundOn = Pixel("sound_on");
    public static readonly Sprite SoundOff = Pixel("sound_off");

    /// <summary>
    /// Passes builders, not objects, so nothing of a scene exists until the registry runs its
    /// builder. Call it before loading one of these names.
    /// </summary>
    public static void Register(Runtime rt)
    {
        rt.Scenes.Registry.Register("Boot", BareCore.Build);
        rt.Scenes.Registry.Register(Race, BuildRace);
        rt.Scenes.Registry.Register("Menu", () => _ = new GameObject("MenuRoot"));
        rt.Scenes.Registry.Register("BoatSelection", () => _ = new GameObject("BoatSelectionRoot"));
    }

    static void BuildRace()
    {
        var desk = new GameObject("SoundHandler");
        var sound = desk.AddComponent<SoundHandler>();
        sound.effectSoundTransform = Child(desk, "EffectSound");
        sound.engineSoundTransform = Child(desk, "EngineSound");
        sound.JetSkiTransform = Child(desk, "JetSkiSound");

        new GameObject("ControlHandler").AddComponent<ControlHandler>();
        // The boats start side by side at x = 0, in lanes z = -3 and z = 3, and are told apart by
        // tag as well as by handler.
        Boat("PlayerBoat", "Player", -3f).AddComponent<BoatHandler>();
        Boat("AIBoat", "AI", 3f).AddComponent<AIHandler>();

        var finish = new GameObject("Finish");
        finish.transform.position = new Vector3(FinishX, 0f, 0f);
        var trigger = finish.AddComponent<BoxCollider>();
        // As a trigger the box reports a boat's entry without stopping it. Its z size of 20 takes
        // in both lanes.
        trigger.isTrigger = true;
        trigger.size = new Vector3(2f, 10f, 20f);
        finish.AddComponent<CheckPointHandler>();

        BuildCanvas();
    }

    static void BuildCanvas()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        // The handler sits on the canvas and not on the HUD panel, so it stays active when that
        // panel is hidden for the results.
        var hud = canvas.AddComponent<IngameHandler>();
        hud.countDownSeconds = 90;

        var hudPanel = UiBuilder.Fill(canvas, "HUD");
        hud.TOTAL_COINS = Label(hudPanel, "TOTAL_COINS");
        hud.TEXT_BOAT_NAME = Label(hudPanel, "TEXT_BOAT_NAME");
        hud.TextSpeed = Label(hudPanel, "TextSpeed");
        hud.TEXT_GEAR = Label(hudPanel, "TEXT_GEAR");
        hud.TextTime = Label(hudPanel, "TextTime");
        hud.InstructionImages = [Hidden(hudPanel, "Hint0"), Hidden(hudPanel, "Hint1"), Hidden(hudPanel, "Hint2")];
        // The index doubles as the button's slot on the grid, so the order of HudButtons decides
        // the layout but not what a click does.
        for (int i = 0; i < HudButtons.Length; i++)
            ClickButton(hudPanel, HudButtons[i], i, hud.OnClick);

        var lose = UiBuilder.Fill(canvas, "LosePage");
        var losePage = lose.AddComponent<LoosePageHandler>();
        // One label serves both handlers: whichever writes last decides the text shown. The boat
        // name below is shared in the same way.
        losePage.TOTAL_COINS = hud.TOTAL_COINS_FAIL = Label(lose, "TOTAL_COINS_FAIL");
        losePage.TEXT_BOAT_NAME = hud.TEXT_BOAT_NAME_FAIL = Label(lose, "TEXT_BOAT_NAME_FAIL");
        ClickButton(lose, "BTN_RETRY", 0, hud.OnClick);
        ClickButton(lose, "BTN_HOME", 1, hud.OnClick);

        var win = UiBuilder.Fill(canvas, "WinPage");
        hud.VAL_PERFECT = Label(win, "VAL_PERFECT");
        hud.VAL_REWARD = Label(win, "VAL_REWARD");
        ClickButton(win, "BTN_NEXT", 0, hud.OnClick);

        var pause = UiBuilder.Fill(canvas, "PausePage");
        var pausePage = pause.AddComponent<PausePage>();
        pausePage.TOTAL_COINS = Label(pause, "TOTAL_COINS_PAUSE");
        pausePage.TEXT_BOAT_NAME = Label(pause, "TEXT_BOAT_NAME_PAUSE");
        pausePage.BTN_SOUND_ON = SoundOn;
        pausePage.BTN_SOUND_OFF = SoundOff;
        // The button has to exist before its face can be handed to the page. Clicks on this panel
        // go to the pause page's own handler, so BTN_HOME here takes another path than the
        // BTN_HOME of the HUD and the lose page.
        pausePage.BTN_SOUND = UiBuilder.FaceOf(ClickButton(pause, "BTN_SOUND", 0, pausePage.OnClickComplete).GetComponent<Button>()!);
        ClickButton(pause, "BTN_RESUME", 1, pausePage.OnClickComplete);
        ClickButton(pause, "BTN_RESTART", 2, pausePage.OnClickComplete);
        ClickButton(pause, "BTN_HOME", 3, pausePage.OnClickComplete);

        // The revive page carries its own handler, so hiding it hides the handler's object too.
        var revive = UiBuilder.Fill(canvas, "RevivePage");
        var revivePage = revive.AddComponent<RevivePageHandler>();
        ClickButton(revive, "BTN_CLOSE", 0, revivePage.OnClickComplete);
        ClickButton(revive, "BTN_WATCH_VIDEO", 1, revivePage.OnClickComplete);
        revive.SetActive(false);

        // Position matters in this array. The empty Panel3 and Panel4 fill indexes 3 and 4, which
        // puts the pause page at 5 and the revive page at 6. The lose, win and pause panels are
        // still active when this builder ends.
        hud._UIPanels = [hudPanel, lose, win, UiBuilder.Fill(canvas, "Panel3"), UiBuilder.Fill(canvas, "Panel4"), pause, revive];
        hud._lvlClear = Hidden(canvas, "LevelClear");
        // The game's own rate pop-up: its buttons lead on to the results.
        hud._ratePopup = RacePopups.Rate(canvas, hud);
        hud._sharePopup = Hidden(canvas, "SharePopup");
    }

    /// <summary>
    /// The body and the collider are on the object before it is returned, so a handler added by the
    /// caller finds them there.
    /// </summary>
    static GameObject Boat(string name, string tag, float lane)
    {
        var boat = new GameObject(name) { tag = tag };
        boat.transform.position = new Vector3(0f, 0f, lane);
        boat.AddComponent<Rigidbody>();
        boat.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 1f);
        return boat;
    }

    /// <summary>
    /// Creates a button that reports its own name to the handler, which is how one OnClick method
    /// can serve a whole panel.
    /// </summary>
    static GameObject ClickButton(GameObject parent, string name, int slot, Action<string> onClick)
    {
        // Eight slots to a row, using integer division for the row. Slot 9 gives column 1 and row
        // 1, so x = 20 + 150 = 170 and y = 20 + 90 = 110. Steps of 150 by 90 keep the 140 by 70
        // buttons from overlapping.
        var offset = new Vector2(20f + slot % 8 * 150f, 20f + slot / 8 * 90f);
        var button = UiBuilder.Button(parent, name, name, Color.gray, Anchor.BottomLeft, offset, new Vector2(140f, 70f));
        button.onClick.AddListener(() => onClick(name));
        return button.gameObject;
    }

    static Text Label(GameObject parent, string name) =>
        UiBuilder.Label(parent, name, "", 24, Color.white, Anchor.TopLeft, Vector2.Zero, new Vector2(200f, 40f));

    /// <summary>
    /// The object is made active and switched off at once, so it can be assigned to a field now and
    /// shown later by its owner.
    /// </summary>
    static GameObject Hidden(GameObject parent, string name)
    {
        var go = UiBuilder.Fill(parent, name);
        go.SetActive(false);
        return go;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        return go;
    }

    static Sprite Pixel(string name) => new(new Texture2D(1, 1), new Rect(0f, 0f, 1f, 1f), Vector2.Zero, 100f, Vector4.Zero, name);
}
