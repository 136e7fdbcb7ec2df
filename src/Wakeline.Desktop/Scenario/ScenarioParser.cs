/*
 * Turns script text into a list of checked commands, or throws MalformedScriptException at the
 * first bad line, so a caller gets either the whole script or nothing. Parse takes each line from
 * Lines, cuts it up with Tokenize and hands the tokens to Check, which finds the grammar row;
 * CheckArgs then compares the argument count and CheckValue the form of each token. Names of
 * scenes, objects and members are not looked up here, so a wrong one shows only when the command
 * runs.
 */
using System.Globalization;
using System.Text;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Reads a scenario: one command a line (LF, CRLF or CR ends a line), "#" starts a comment,
/// tokens split at spaces and a token with spaces in double quotes. Every line is checked
/// against <see cref="ScenarioCommands"/> before anything runs.
/// </summary>
public static class ScenarioParser
{
    public sealed class MalformedScriptException(int line, string message) : Exception($"line {line}: {message}")
    {
        /// <summary>
        /// Kept apart from the message, so a caller can use the number without reading it out of
        /// the text.
        /// </summary>
        public int Line { get; } = line;
    }

    static readonly string[] Ops = ["==", "!=", "<", "<=", ">", ">="];

    public static List<ScenarioCommand> Parse(string text)
    {
        var list = new List<ScenarioCommand>();
        int lineNo = 0;
        foreach (var line in Lines(text))
        {
            // Counted before blank and comment lines are skipped, so the number matches what an
            // editor shows.
            lineNo++;
            var tokens = Tokenize(line, lineNo);
            if (tokens.Count == 0)
                continue;
            // Verbs match in any case because the rows hold them in lower case; the arguments keep
            // the case they were written in, and so does the verb in an error message.
            string verb = tokens[0].ToLowerInvariant();
            var args = tokens.GetRange(1, tokens.Count - 1);
            list.Add(new ScenarioCommand(lineNo, verb, args, Check(lineNo, verb, tokens[0], args)));
        }
        return list;
    }

    /// <summary>The lines of a text, whichever of the three line ends it uses.</summary>
    static IEnumerable<string> Lines(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\n' && c != '\r')
                continue;
            yield return text[start..i];
            // CRLF is one line end. Without this skip, the '\n' would yield an extra empty line
            // and the line numbers in messages would run ahead.
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                i++;
            start = i + 1;
        }
        // The text after the last line end, which is empty when the script ends with one; Parse
        // drops it as a line without tokens.
        yield return text[start..];
    }

    static List<string> Tokenize(string line, int lineNo)
    {
        var tokens = new List<string>();
        var sb = new StringBuilder();
        // hasToken is separate from the buffer's length so that "" still counts as a token, though
        // an empty one.
        bool inQuotes = false, hasToken = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (inQuotes)
            {
                // Inside quotes a backslash escapes only a quote or another backslash; before any
                // other character it is kept, so "a\b" stays as written.
                if (c == '\\' && i + 1 < line.Length && (line[i + 1] == '"' || line[i + 1] == '\\'))
                    sb.Append(line[++i]);
                else if (c == '"')
                    inQuotes = false;
                else
                    sb.Append(c);
                continue;
            }
            // Ends the line even in the middle of a token: a#b gives a. Inside quotes '#' is plain
            // text, as that branch has already continued.
            if (c == '#')
                break;
            // Quotes may open inside a token and do not end it, so ab"c d"e is the single token
            // abc de.
            if (c == '"')
            {
                inQuotes = true;
                hasToken = true;
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                if (hasToken)
                {
                    tokens.Add(sb.ToString());
                    sb.Clear();
                    hasToken = false;
                }
                continue;
            }
            sb.Append(c);
            hasToken = true;
        }
        if (inQuotes)
            throw new MalformedScriptException(lineNo, "a quoted token is not closed");
        // The last token has no space after it, so it is added here.
        if (hasToken)
            tokens.Add(sb.ToString());
        return tokens;
    }

    /// <summary>The grammar row a line follows, its arguments checked.</summary>
    static ScenarioVerb Check(int line, string verb, string written, List<string> args)
    {
        // byName notes that the verb exists and row that its kind fits too, which tells an unknown
        // command from a known one with a wrong or missing kind.
        ScenarioVerb? byName = null, row = null;
        foreach (var v in ScenarioCommands.All)
        {
            if (v.Name != verb)
                continue;
            byName ??= v;
            if (v.Kind is null || (args.Count > 0 && v.Takes(args[0])))
            {
                row = v;
                break;
            }
        }
        if (byName is null)
            throw new MalformedScriptException(line, $"unknown command \"{Shown(written)}\"");
        if (row is null)
        {
            var kinds = new List<string>();
            // Kind cannot be null here: a row of this verb without a kind would have matched
            // above. For "waitfor" the list reads "field, scene, active".
            foreach (var v in ScenarioCommands.All)
                if (v.Name == verb)
                    kinds.Add(v.Kind!.Replace("|", ", "));
            throw new MalformedScriptException(line, $"\"{verb}\" takes one of {string.Join(", ", kinds)}, found {(args.Count > 0 ? $"\"{Shown(args[0])}\"" : "nothing")}");
        }
        // When the row has a kind, args[0] is that word and the declared arguments start at 1.
        int first = row.Kind is null ? 0 : 1;
        CheckArgs(line, row, args, first);
        return row;
    }

    static void CheckArgs(int line, ScenarioVerb row, List<string> args, int first)
    {
        int fixedCount = 0;
        bool within = false, rest = false;
        foreach (var a in row.Args)
        {
            if (a.Kind == ArgKind.Within) within = true;
            else if (a.Kind == ArgKind.Rest) rest = true;
            else fixedCount++;
        }
        int n = args.Count - first;
        // "waitfor field A.B == 3 within 5" has n = 5 after the kind: 3 fixed arguments plus 2.
        // Without the last two, n = 3 also passes, while n = 4 fails. A row with Rest sets only a
        // minimum.
        bool countOk = rest ? n >= fixedCount : n == fixedCount || (within && n == fixedCount + 2);
        if (!countOk)
        {
            if (within && n > fixedCount)
                throw new MalformedScriptException(line, "expected \"within SECONDS\" at the end");
            throw new MalformedScriptException(line, $"\"{row.Usage}\" takes {fixedCount}{(rest ? " or more" : within ? $" or {fixedCount + 2}" : "")} argument(s), found {n}");
        }
        int i = first;
        foreach (var a in row.Args)
        {
            switch (a.Kind)
            {
                // The remaining tokens are accepted unread; for "call", their meaning depends on
                // the parameter types of the method found at run time.
                case ArgKind.Rest:
                    return;
                case ArgKind.Within:
                    if (i == args.Count)
                        return;
                    // The count alone would let "waitfor scene Race after 5" through. It also
                    // guarantees that args[i + 1] exists once i is short of the end.
                    if (args[i] != "within")
                        throw new MalformedScriptException(line, "expected \"within SECONDS\" at the end");
                    CheckValue(line, ArgKind.Seconds, args[i + 1]);
                    return;
                default:
                    CheckValue(line, a.Kind, args[i++]);
                    break;
            }
        }
    }

    static void CheckValue(int line, ArgKind kind, string token)
    {
        var inv = CultureInfo.InvariantCulture;
        // A kind without a case accepts any token. Numbers are read with the invariant culture, so
        // "0.5" means the same on every machine.
        switch (kind)
        {
            case ArgKind.Seconds:
                // Written as a negated range because NaN parses as a double and fails both
                // comparisons; testing s < 0 || s > MaxSeconds would let it pass.
                if (!double.TryParse(token, NumberStyles.Float, inv, out var s) || !(s >= 0 && s <= ScenarioLimits.MaxSeconds))
                    throw new MalformedScriptException(line, $"\"{Shown(token)}\" is not a number of seconds from 0 to {ScenarioLimits.MaxSeconds.ToString(inv)}");
                break;
            case ArgKind.Frames:
                if (!int.TryParse(token, NumberStyles.Integer, inv, out var f) || f < 0 || f > ScenarioLimits.MaxFrames)
                    throw new MalformedScriptException(line, $"\"{Shown(token)}\" is not a whole number of frames from 0 to {ScenarioLimits.MaxFrames.ToString(inv)}");
                break;
            case ArgKind.Whole:
                if (!int.TryParse(token, NumberStyles.Integer, inv, out _))
                    throw new MalformedScriptException(line, $"\"{Shown(token)}\" is not a whole number");
                break;
            case ArgKind.Key:
                if (KeyNames.Parse(token) is null)
                    throw new MalformedScriptException(line, $"unknown key \"{Shown(token)}\"");
                break;
            case ArgKind.Op:
                if (Array.IndexOf(Ops, token) < 0)
                    throw new MalformedScriptException(line, $"\"{Shown(token)}\" is not a comparison (== != < <= > >=)");
                break;
            case ArgKind.Member:
                if (!token.Contains('.'))
                    throw new MalformedScriptException(line, $"\"{Shown(token)}\" is not TYPE.MEMBER");
                break;
        }
    }

    /// <summary>
    /// Script text goes into messages only through here, which escapes control characters and cuts
    /// long tokens after 60 shown characters.
    /// </summary>
    static string Shown(string token) => PrintableText.Of(token, ScenarioLimits.ShownTokenLength);
}
