using System.Globalization;
using System.Text;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Reads a scenario: one command a line, "#" starts a comment, tokens split at spaces and a
/// token with spaces in double quotes. Every line is checked before anything runs.
/// </summary>
public static class ScenarioParser
{
    public sealed class MalformedScriptException(int line, string message) : Exception($"line {line}: {message}")
    {
        public int Line { get; } = line;
    }

    static readonly string[] Ops = ["==", "!=", "<", "<=", ">", ">="];

    public static List<ScenarioCommand> Parse(string text)
    {
        var list = new List<ScenarioCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            var tokens = Tokenize(lines[i], lineNo);
            if (tokens.Count == 0)
                continue;
            var cmd = new ScenarioCommand(lineNo, tokens[0].ToLowerInvariant(), tokens.GetRange(1, tokens.Count - 1));
            Validate(cmd);
            list.Add(cmd);
        }
        return list;
    }

    static List<string> Tokenize(string line, int lineNo)
    {
        var tokens = new List<string>();
        var sb = new StringBuilder();
        bool inQuotes = false, hasToken = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (inQuotes)
            {
                if (c == '\\' && i + 1 < line.Length && (line[i + 1] == '"' || line[i + 1] == '\\'))
                    sb.Append(line[++i]);
                else if (c == '"')
                    inQuotes = false;
                else
                    sb.Append(c);
                continue;
            }
            if (c == '#')
                break;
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
        if (hasToken)
            tokens.Add(sb.ToString());
        return tokens;
    }

    static void Validate(ScenarioCommand c)
    {
        void Count(int min, int max = -1)
        {
            int n = c.Args.Count;
            if (n < min || (max >= 0 && n > max))
                throw new MalformedScriptException(c.Line, $"\"{c.Verb}\" takes {(max == min ? min.ToString(CultureInfo.InvariantCulture) : max < 0 ? $"at least {min}" : $"{min} to {max}")} argument(s), found {n}");
        }
        void Number(int i)
        {
            if (!double.TryParse(c.Args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0 || double.IsNaN(v) || double.IsInfinity(v))
                throw new MalformedScriptException(c.Line, $"\"{c.Args[i]}\" is not a number of at least 0");
        }
        void Op(int i)
        {
            if (Array.IndexOf(Ops, c.Args[i]) < 0)
                throw new MalformedScriptException(c.Line, $"\"{c.Args[i]}\" is not a comparison (== != < <= > >=)");
        }
        void Within(int from)
        {
            if (c.Args.Count == from)
                return;
            if (c.Args.Count != from + 2 || c.Args[from] != "within")
                throw new MalformedScriptException(c.Line, "expected \"within SECONDS\" at the end");
            Number(from + 1);
        }

        switch (c.Verb)
        {
            case "scene": Count(1, 1); break;
            case "wait": Count(1, 1); Number(0); break;
            case "frames":
                Count(1, 1);
                if (!int.TryParse(c.Args[0], out var f) || f < 0)
                    throw new MalformedScriptException(c.Line, $"\"{c.Args[0]}\" is not a whole number of frames");
                break;
            case "click" or "down" or "up": Count(1, 1); break;
            case "key":
                Count(1, 1);
                if (KeyNames.Parse(c.Args[0]) is null)
                    throw new MalformedScriptException(c.Line, $"unknown key \"{c.Args[0]}\"");
                break;
            case "pref":
                Count(2);
                switch (c.Args[0])
                {
                    case "int":
                        Count(3, 3);
                        if (!int.TryParse(c.Args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                            throw new MalformedScriptException(c.Line, $"\"{c.Args[2]}\" is not a whole number");
                        break;
                    case "string": Count(3, 3); break;
                    case "delete": Count(2, 2); break;
                    default: throw new MalformedScriptException(c.Line, "pref takes int, string or delete");
                }
                break;
            case "expect":
                Count(1);
                switch (c.Args[0])
                {
                    case "pref": Count(3, 3); break;
                    case "scene": Count(2, 2); break;
                    case "active" or "inactive" or "missing": Count(2, 2); break;
                    case "text": Count(3, 3); break;
                    case "log" or "nolog": Count(2, 2); break;
                    case "field": Count(4, 4); Op(2); break;
                    default: throw new MalformedScriptException(c.Line, $"unknown expectation \"{c.Args[0]}\"");
                }
                break;
            case "waitfor":
                Count(2);
                switch (c.Args[0])
                {
                    case "field": Count(4); Op(2); Within(4); break;
                    case "scene" or "active": Count(2); Within(2); break;
                    default: throw new MalformedScriptException(c.Line, $"cannot wait for \"{c.Args[0]}\"");
                }
                break;
            case "set": Count(2, 2); RequireMember(c, 0); break;
            case "call": Count(1); RequireMember(c, 0); break;
            case "type": Count(1, 1); break;
            case "screenshot": Count(1, 1); break;
            case "dump": Count(0, 0); break;
            case "echo": break;
            default: throw new MalformedScriptException(c.Line, $"unknown command \"{c.Verb}\"");
        }
    }

    static void RequireMember(ScenarioCommand c, int i)
    {
        if (!c.Args[i].Contains('.'))
            throw new MalformedScriptException(c.Line, $"\"{c.Args[i]}\" is not TYPE.MEMBER");
    }
}
