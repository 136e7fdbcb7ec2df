/*
 * Executes a parsed script one command at a time against a game session and turns the outcome into
 * a verdict line and an exit code. Run parses the whole text first; each command's grammar row
 * then calls back into one of the internal methods here, which feed input, step the session or
 * check state. Input is set on the runtime and followed by a step, and waits are bounded counts of
 * steps. A failed check throws, and Run reports it with the command's line. The last press point,
 * the expectation count and the object index carry over between commands.
 */
using System.Globalization;
using System.Text;
using Wakeline.Engine.Storage;
using Wakeline.Engine.UI;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Runs a scenario against a game session through the real input path. Verdicts: "PASS n" and
/// exit 0; "FAIL line: ..." and exit 1 at the first failed expectation; exit 2 for a malformed script.
/// </summary>
public sealed class ScenarioRunner
{
    public const int ExitPass = 0;
    public const int ExitFail = 1;
    public const int ExitMalformed = 2;

    const double DefaultWaitSeconds = 10;
    const double SceneWaitSeconds = 30;

    readonly IGameSession _session;
    readonly TextWriter _out;
    int _expectations;
    /// <summary>
    /// Where the latest Down pressed. Up releases here when its named object is missing, inactive
    /// or has no RectTransform; Click leaves it alone.
    /// </summary>
    Vector2 _lastPress;
    /// <summary>
    /// Built at the first state check and kept for the rest of the run, as a wait may ask for a
    /// state at every tick.
    /// </summary>
    ObjectIndex? _objects;

    public ScenarioRunner(IGameSession session, TextWriter output)
    {
        _session = session;
        _out = output;
    }

    Runtime Rt => _session.Runtime;

    /// <summary>How much of a verdict line is shown: enough for any message, not a whole file.</summary>
    const int ShownMessageLength = 1000;

    public int Run(string scriptText)
    {
        List<ScenarioCommand> commands;
        try
        {
            // Parsing everything up front means a mistake on the last line is reported before any
            // command has had an effect.
            commands = ScenarioParser.Parse(scriptText);
        }
        catch (ScenarioParser.MalformedScriptException e)
        {
            _out.WriteLine($"MALFORMED {PrintableText.Of(e.Message, ShownMessageLength)}");
            return ExitMalformed;
        }
        foreach (var c in commands)
        {
            try
            {
                if (!c.Row.BeforeStart)
                    _session.EnsureStarted();
                if (c.Row.Expectation)
                    _expectations++;
                c.Row.Run(this, c);
                // A game that quit runs no more ticks: the rest of the script has nothing to act on.
                if (Rt.QuitRequested)
                {
                    _out.WriteLine($"the game quit at line {c.Line}");
                    break;
                }
            }
            catch (Exception e) when (e is ScenarioFailureException or MemberPath.PathException)
            {
                // Other exception types leave Run uncaught, so a command that wants a FAIL line
                // must throw one of these two.
                _out.WriteLine($"FAIL {c.Line}: {PrintableText.Of(e.Message, ShownMessageLength)}");
                return ExitFail;
            }
        }
        // A quit also ends here, so the count then covers the expectations reached up to that
        // line.
        _out.WriteLine($"PASS {_expectations}");
        return ExitPass;
    }

    internal void Scene(ScenarioCommand c)
    {
        // Rejecting an unknown name now lists the scenes at once instead of timing out after
        // SceneWaitSeconds.
        if (Rt.Scenes.Registry.IndexOf(c.Arg(0)) < 0)
            throw new ScenarioFailureException($"no scene named \"{c.Arg(0)}\" (scenes: {string.Join(", ", Rt.Scenes.Registry.Names)})");
        SceneManager.LoadScene(c.Arg(0));
        RunUntil(() => SceneManager.GetActiveScene().name == c.Arg(0), SceneWaitSeconds, () => $"scene {c.Arg(0)} did not become active; active is {SceneManager.GetActiveScene().name}");
    }

    internal void Wait(ScenarioCommand c) => Frames(SecondsToFrames(Num(c.Arg(0))));

    /// <summary>
    /// int.Parse throws FormatException on bad text, which Run does not catch, so the argument must
    /// have been checked when the script was parsed.
    /// </summary>
    internal void RunFrames(ScenarioCommand c) => Frames(int.Parse(c.Arg(0), CultureInfo.InvariantCulture));

    internal void Click(ScenarioCommand c)
    {
        // The point is found once, so the release lands where the press did even if the control
        // moves in between.
        var at = PressPoint(c.Arg(0));
        Pointer(at, true);
        Pointer(at, false);
    }

    internal void Down(ScenarioCommand c)
    {
        _lastPress = PressPoint(c.Arg(0));
        Pointer(_lastPress, true);
    }

    internal void Up(ScenarioCommand c)
    {
        // Unlike a press, a release is not checked for what lies on top. Down on one control and
        // Up on another ends the drag at the second one's centre.
        var go = Rt.Scenes.Find(c.Arg(0), includeInactive: false);
        Pointer(go?.transform is RectTransform rt ? Centre(rt) : _lastPress, false);
    }

    internal void PressKey(ScenarioCommand c)
    {
        var k = KeyNames.Parse(c.Arg(0))!.Value;
        Rt.Input.SetKey(k, true);
        // Without this step no tick would run with the key held; the one after the release lets
        // the game see the key go up.
        _session.Step();
        Rt.Input.SetKey(k, false);
        _session.Step();
    }

    internal static void Set(ScenarioCommand c) => MemberActions.Set(c.Arg(0), c.Arg(1));

    internal static void Call(ScenarioCommand c) => MemberActions.Call(c.Arg(0), c.Args.Skip(1).ToList());

    internal void Screenshot(ScenarioCommand c)
    {
        if (!_session.Windowed)
            throw new ScenarioFailureException("screenshot needs a window (run without --headless)");
        _session.Screenshot(c.Arg(0));
    }

    internal void Dump(ScenarioCommand c) => _out.Write(Dump());

    /// <summary>Type into the focused field through the host's path for typed keys, a tick's worth at a time.</summary>
    internal void Type(ScenarioCommand c)
    {
        string text = c.Arg(0);
        if (InputField.focused is null)
            throw new ScenarioFailureException($"type \"{text}\": no text field has the focus");
        // With a limit of 16, say, 40 characters would take three ticks of 16, 16 and 8; empty
        // text takes none. The focus is checked once, before the first tick.
        for (int i = 0; i < text.Length; i += InputState.MaxTypedPerTick)
        {
            foreach (char ch in text.AsSpan(i, Math.Min(InputState.MaxTypedPerTick, text.Length - i)))
                Rt.Input.AddTypedChar(ch);
            _session.Step();
        }
    }

    internal void Echo(ScenarioCommand c) => _out.WriteLine(string.Join(' ', c.Args));

    internal static void PrefInt(ScenarioCommand c) => PlayerPrefs.SetInt(c.Arg(1), int.Parse(c.Arg(2), CultureInfo.InvariantCulture));

    internal static void PrefString(ScenarioCommand c) => PlayerPrefs.SetString(c.Arg(1), c.Arg(2));

    internal static void PrefDelete(ScenarioCommand c) => PlayerPrefs.DeleteKey(c.Arg(1));

    internal static void ExpectPref(ScenarioCommand c)
    {
        // A missing key gives null, which differs from every expected text, the empty one
        // included.
        string? found = PrefText(c.Arg(1));
        if (found != c.Arg(2))
            throw new ScenarioFailureException($"expected pref {c.Arg(1)} = \"{c.Arg(2)}\", found {(found is null ? "no such key" : $"\"{found}\"")}");
    }

    internal static void ExpectScene(ScenarioCommand c)
    {
        var name = SceneManager.GetActiveScene().name;
        if (name != c.Arg(1))
            throw new ScenarioFailureException($"expected scene {c.Arg(1)}, found {name}");
    }

    /// <summary>expect active, inactive or missing: the kind is the state expected.</summary>
    internal void ExpectState(ScenarioCommand c)
    {
        var state = ObjectState(c.Arg(1));
        if (state != c.Arg(0))
            throw new ScenarioFailureException($"expected {c.Arg(1)} to be {c.Arg(0)}, found {state}");
    }

    internal void ExpectText(ScenarioCommand c)
    {
        var go = Rt.Scenes.Find(c.Arg(1), includeInactive: false) ?? Rt.Scenes.Find(c.Arg(1), includeInactive: true)
                 ?? throw new ScenarioFailureException($"expected text \"{c.Arg(2)}\" on {c.Arg(1)}, found no such object");
        // Null means no component has a text member, while a null text comes back as "". Expecting
        // "" thus passes on an empty label and fails on an object without one.
        var text = ShownText.Of(go) ?? throw new ScenarioFailureException($"{c.Arg(1)} shows no text");
        if (text != c.Arg(2))
            throw new ScenarioFailureException($"expected text \"{c.Arg(2)}\" on {c.Arg(1)}, found \"{text}\"");
    }

    /// <summary>expect log or nolog: whether some line since the start contains the text.</summary>
    internal static void ExpectLog(ScenarioCommand c)
    {
        bool wanted = c.Arg(0) == "log";
        if (Log.Contains(c.Arg(1)) != wanted)
            throw new ScenarioFailureException(wanted
                ? $"expected a log line containing \"{c.Arg(1)}\", found none"
                : $"expected no log line containing \"{c.Arg(1)}\", found one");
    }

    internal static void ExpectField(ScenarioCommand c)
    {
        var value = MemberPath.Get(c.Arg(1));
        if (!ScriptValues.Compare(value, c.Arg(2), c.Arg(3), out var shown))
            throw new ScenarioFailureException($"expected {c.Arg(1)} {c.Arg(2)} {c.Arg(3)}, found {shown}");
    }

    internal void WaitForField(ScenarioCommand c)
    {
        double within = Within(c, 4);
        // Written by each check and read by the failure message, so the report shows what the last
        // check saw.
        string shown = "";
        RunUntil(() =>
        {
            try
            {
                return ScriptValues.Compare(MemberPath.Get(c.Arg(1)), c.Arg(2), c.Arg(3), out shown);
            }
            catch (MemberPath.PathException e)
            {
                // An unresolved path, such as a component not yet live, counts as not met yet. A
                // misspelt one therefore also waits out the full time before failing.
                shown = e.Message;
                return false;
            }
        }, within, () => $"expected {c.Arg(1)} {c.Arg(2)} {c.Arg(3)} within {within.ToString(CultureInfo.InvariantCulture)} s, found {shown}");
    }

    /// <summary>waitfor scene or active NAME.</summary>
    internal void WaitForName(ScenarioCommand c)
    {
        double within = Within(c, 2);
        string s = within.ToString(CultureInfo.InvariantCulture);
        if (c.Arg(0) == "scene")
            RunUntil(() => SceneManager.GetActiveScene().name == c.Arg(1), within,
                () => $"expected scene {c.Arg(1)} within {s} s, found {SceneManager.GetActiveScene().name}");
        else
            RunUntil(() => ObjectState(c.Arg(1)) == "active", within,
                () => $"expected {c.Arg(1)} to become active within {s} s, found {ObjectState(c.Arg(1))}");
    }

    /// <summary>
    /// For "waitfor field TYPE.MEMBER == 3 within 5", at is 4: Args[4] is "within" and Args[5]
    /// gives 5 seconds. Without both tokens the default applies.
    /// </summary>
    static double Within(ScenarioCommand c, int at) =>
        c.Args.Count > at + 1 && c.Args[at] == "within" ? Num(c.Args[at + 1]) : DefaultWaitSeconds;

    void RunUntil(Func<bool> condition, double seconds, Func<string> failure)
    {
        int limit = SecondsToFrames(seconds);
        for (int i = 0; ; i++)
        {
            // Checked before each step and once more after the last: a limit of 3 allows 3 steps
            // and 4 checks, and 0 seconds checks once without stepping. The message is a delegate
            // so that it describes the state at the moment of giving up.
            if (condition())
                return;
            if (i >= limit)
                throw new ScenarioFailureException(failure());
            _session.Step();
        }
    }

    void Frames(int n)
    {
        for (int i = 0; i < n && !Rt.QuitRequested; i++)
            _session.Step();
    }

    /// <summary>
    /// Rounds to the nearest tick because a division can fall just short: 0.3 / 0.1 is
    /// 2.9999999999999996 in doubles, which a bare cast would cut to 2.
    /// </summary>
    static int SecondsToFrames(double s) => (int)Math.Round(s / Clock.TickSeconds);

    static double Num(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    static string? PrefText(string key) => PlayerPrefs.Store.TryGetText(key, out var text) ? text : null;

    string ObjectState(string name) => (_objects ??= new ObjectIndex(Rt)).StateOf(name);

    void Pointer(Vector2 at, bool pressed)
    {
        Rt.Input.SetPointer(at, pressed);
        _session.Step();
    }

    /// <summary>The centre of the topmost active control of that name, checked to take the press.</summary>
    Vector2 PressPoint(string name)
    {
        var candidates = new List<GameObject>();
        if (name.Contains('/'))
        {
            // A path yields at most one candidate; a plain name collects every active match.
            if (Rt.Scenes.Find(name, includeInactive: false) is { } g)
                candidates.Add(g);
        }
        else
        {
            Rt.Scenes.ForEachObject(go =>
            {
                if (go.name == name && go.activeInHierarchy)
                    candidates.Add(go);
            }, includeInactive: false);
        }
        if (candidates.Count == 0)
            throw new ScenarioFailureException($"no active control named {name}");
        GameObject? blocker = null;
        // Later in draw order is on top, so try the last first.
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].transform is not RectTransform rt)
                continue;
            var at = Centre(rt);
            var hit = _session.PointerTarget(at);
            // A hit on a descendant counts too, such as a label inside the button.
            if (hit is not null && (hit == candidates[i] || hit.transform.IsChildOf(candidates[i].transform)))
                return at;
            // Keeps the first obstacle met, starting from the topmost candidate. TopmostAt is
            // asked when nothing at the point takes a press.
            blocker ??= hit ?? _session.TopmostAt(at);
            // A candidate is no obstacle to itself; clearing it leads to the "not interactable"
            // message instead of naming another control.
            if (blocker == candidates[i])
                blocker = null;
        }
        throw new ScenarioFailureException(blocker is null
            ? $"{name} would not take a press at its centre (not interactable or not a control)"
            : $"another control would take the click on {name}: {PathOf(blocker)}");
    }

    static Vector2 Centre(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their midpoint is the centre even of a rotated
        // rectangle: (10, 20) and (110, 60) give (60, 40).
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }

    static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        // Goes up to the root, putting each name in front, which gives the slash form PressPoint
        // accepts, such as Canvas/Panel/Ok.
        for (var t = go.transform; t is not null; t = t.parent)
            parts.Insert(0, t.gameObject.name);
        return string.Join('/', parts);
    }

    string Dump()
    {
        var sb = new StringBuilder();
        sb.AppendLine($"scene {SceneManager.GetActiveScene().name}");
        foreach (var scene in Rt.Scenes.Loaded())
            foreach (var root in scene.GetRootGameObjects())
                DumpObject(sb, root, 1);
        return sb.ToString();
    }

    static void DumpObject(StringBuilder sb, GameObject go, int depth)
    {
        // The sign is the object's own flag, so a "+" below a "-" is still not active in the
        // scene. Depth 2 indents by four spaces.
        sb.Append(' ', depth * 2).Append(go.activeSelf ? "+ " : "- ").Append(go.name);
        // Line breaks are escaped so that a text with several lines does not break up the tree's
        // layout.
        if (ShownText.Of(go) is { } text)
            sb.Append(" \"").Append(text.Replace("\n", "\\n")).Append('"');
        sb.AppendLine();
        foreach (var c in go.transform.Children)
            DumpObject(sb, c.gameObject, depth + 1);
    }
}
