/*
 * Holds the table that defines the script language and writes the help text from it.
 * ScenarioParser looks up a line's verb, and its kind word where there is one, in All, checks the
 * arguments against the row and stores the row in the ScenarioCommand; the row's delegate then
 * carries the command out. The static members depend on each other in textual order: the shared
 * arguments come first, then All, then HelpText.
 */
using System.Globalization;
using System.Text;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// The scenario grammar, one row a command: the parser checks scripts against it, the runner
/// runs its handlers and the help text is written from it. A new command is a new row.
/// </summary>
public static class ScenarioCommands
{
    /// <summary>
    /// Declared above All because static initialisers run from top to bottom; below it, the rows
    /// would be built with null arguments. Key here is the name of a stored value and takes no
    /// keyboard check; the "key" row makes its own argument of ArgKind.Key for that.
    /// </summary>
    static readonly ScriptArg Name = new("NAME"), Key = new("KEY"), Value = new("VALUE"), Member = new("TYPE.MEMBER", ArgKind.Member);
    /// <summary>
    /// Within stands for two optional tokens, the word "within" and a number, as in "waitfor scene
    /// Race within 5".
    /// </summary>
    static readonly ScriptArg Op = new("OP", ArgKind.Op), Within = new("SECONDS", ArgKind.Within);

    /// <summary>
    /// The parser takes the first row that fits, so a row with a null kind would catch all lines of
    /// its verb that reach it. A kind such as "active|inactive|missing" lets one row serve several
    /// words, and the word stays in the command's arguments: "expect active Menu" has Arg(0)
    /// "active" and Arg(1) "Menu". An argument of ArgKind.Within or ArgKind.Rest must come last,
    /// since checking stops there. The help lists the rows in this order.
    /// </summary>
    public static readonly ScenarioVerb[] All =
    [
        new("scene", null, [Name], "load a scene and run until it is active", static (r, c) => r.Scene(c)),
        new("wait", null, [new("SECONDS", ArgKind.Seconds)], "run that much game (fixed 1/60 s steps)", static (r, c) => r.Wait(c)),
        new("frames", null, [new("N", ArgKind.Frames)], "run N frames", static (r, c) => r.RunFrames(c)),
        new("click", null, [Name], "press and release the pointer on the topmost active\ncontrol NAME (a name or a slash path)", static (r, c) => r.Click(c)),
        new("down", null, [Name], "press the pointer there (held buttons)", static (r, c) => r.Down(c)),
        new("up", null, [Name], "release it there", static (r, c) => r.Up(c)),
        new("key", null, [new("KEY", ArgKind.Key)], "press and release a key (back, space, enter, up, p, ...)", static (r, c) => r.PressKey(c)),
        new("pref", "int", [Key, new("N", ArgKind.Whole)], "write a stored whole number", static (_, c) => ScenarioRunner.PrefInt(c), BeforeStart: true),
        new("pref", "string", [Key, new("TEXT")], "write a stored text", static (_, c) => ScenarioRunner.PrefString(c), BeforeStart: true),
        new("pref", "delete", [Key], "remove a stored value", static (_, c) => ScenarioRunner.PrefDelete(c), BeforeStart: true),
        new("expect", "pref", [Key, Value], "the stored value, compared as text", static (_, c) => ScenarioRunner.ExpectPref(c), BeforeStart: true, Expectation: true),
        new("expect", "scene", [Name], "the active scene", static (_, c) => ScenarioRunner.ExpectScene(c), Expectation: true),
        new("expect", "active|inactive|missing", [Name], "an object of that name or path shows / exists hidden /\ndoes not exist", static (r, c) => r.ExpectState(c), Expectation: true),
        new("expect", "text", [Name, Value], "the text an object shows", static (r, c) => r.ExpectText(c), Expectation: true),
        new("expect", "log|nolog", [new("TEXT")], "a log line since the start contains / no line contains TEXT", static (_, c) => ScenarioRunner.ExpectLog(c), BeforeStart: true, Expectation: true),
        new("expect", "field", [new("TYPE.MEMBER"), Op, Value],
            "a member of the live component TYPE (its Instance, else\nthe first live one) or a static member; MEMBER may be a\npath with [index] steps; \"active\" and \"text\" mean what\nan object shows; OP is == != < <= > >=",
            static (_, c) => ScenarioRunner.ExpectField(c), Expectation: true),
        new("waitfor", "field", [new("TYPE.MEMBER"), Op, Value, Within], "run until it holds (default 10 s)", static (r, c) => r.WaitForField(c), Expectation: true),
        new("waitfor", "scene|active", [Name, Within], "likewise for a scene or an object", static (r, c) => r.WaitForName(c), Expectation: true),
        new("set", null, [Member, Value], "write a member", static (_, c) => ScenarioRunner.Set(c)),
        new("call", null, [new("TYPE.METHOD", ArgKind.Member), new("ARG", ArgKind.Rest)], "call a method with number, true/false, enum or text args", static (_, c) => ScenarioRunner.Call(c)),
        new("type", null, [new("TEXT")], "type TEXT into the focused text field (a dialog's field)", static (r, c) => r.Type(c)),
        new("screenshot", null, [new("FILE")], "(windowed) a PNG of the current frame", static (r, c) => r.Screenshot(c)),
        new("dump", null, [], "print the object tree with active flags and texts", static (r, c) => r.Dump(c)),
        new("echo", null, [new("TEXT", ArgKind.Rest)], "print TEXT", static (r, c) => r.Echo(c), BeforeStart: true),
    ];

    /// <summary>The scenario part of --help.</summary>
    public static string HelpText { get; } = BuildHelp();

    /// <summary>
    /// Runs once, while the class is initialised, and reads All, so HelpText has to stay below All.
    /// </summary>
    static string BuildHelp()
    {
        // The character position where the descriptions start, for first and continued lines
        // alike.
        const int Column = 35;
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine("scenario scripts (--script FILE): one command a line (LF, CRLF or CR), # starts a");
        sb.AppendLine("comment, a token with spaces in double quotes. Prints \"PASS <expectations>\" and exits 0,");
        sb.AppendLine("\"FAIL <line>: ...\" and exits 1 at the first failed expectation, exits 2 for a malformed");
        sb.AppendLine("script. pref/echo/expect pref|log|nolog lines at the top run before the first scene is built.");
        // Taken from the constants the parser checks against, so help and checks cannot drift
        // apart. Both limits are the same hour: 3600 s at 60 frames a second is 216000 frames.
        sb.Append("SECONDS may be 0 to ").Append(ScenarioLimits.MaxSeconds.ToString(inv))
          .Append(" and N 0 to ").Append(ScenarioLimits.MaxFrames.ToString(inv)).AppendLine(" (an hour of game).");
        sb.AppendLine();
        foreach (var v in All)
        {
            string usage = "  " + v.Usage;
            // A row's help breaks only where its text has '\n'; nothing is wrapped by width, so a
            // long description needs its own breaks.
            var lines = v.Help.Split('\n');
            // Usage with its two leading spaces must be at most 34 characters, which leaves at
            // least one space before the description. From 35 on, it gets a line to itself and the
            // description starts below it at the same column.
            if (usage.Length < Column)
                sb.Append(usage.PadRight(Column)).AppendLine(lines[0]);
            else
                sb.AppendLine(usage).Append(' ', Column).AppendLine(lines[0]);
            for (int i = 1; i < lines.Length; i++)
                sb.Append(' ', Column).AppendLine(lines[i]);
        }
        return sb.ToString();
    }
}
