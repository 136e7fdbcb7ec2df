/*
 * Converts between a script's text and the values of game members, in the invariant culture so
 * that the machine's locale does not change a script's meaning. Parse turns text into a member's
 * type and Show turns a value into text. Compare uses Show and TryNumber to choose between a
 * numeric and a textual comparison.
 */
using System.Globalization;

namespace Wakeline.Desktop.Scenario;

/// <summary>A script's values as text: read into a member's type, shown, and compared.</summary>
internal static class ScriptValues
{
    public static object? Parse(string text, Type type)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        var inv = CultureInfo.InvariantCulture;
        try
        {
            if (t == typeof(string)) return text;
            if (t == typeof(bool)) return bool.Parse(text);
            // A number is taken as the enum's underlying value whether or not a member has it; a
            // name must match in case.
            if (t.IsEnum)
                return int.TryParse(text, NumberStyles.Integer, inv, out var n) ? Enum.ToObject(t, n) : Enum.Parse(t, text, ignoreCase: false);
            if (t == typeof(int)) return int.Parse(text, NumberStyles.Integer, inv);
            if (t == typeof(long)) return long.Parse(text, NumberStyles.Integer, inv);
            if (t == typeof(float)) return float.Parse(text, NumberStyles.Float, inv);
            if (t == typeof(double)) return double.Parse(text, NumberStyles.Float, inv);
            if (t == typeof(object)) return text;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // Rethrown as a PathException, which ScenarioRunner reports as a FAIL line.
            throw new MemberPath.PathException($"\"{text}\" is not a {t.Name}");
        }
        throw new MemberPath.PathException($"cannot give a {t.Name} from text");
    }

    /// <summary>Compare an actual value with a script's expected text.</summary>
    public static bool Compare(object? actual, string op, string expected, out string shown)
    {
        shown = Show(actual);
        var inv = CultureInfo.InvariantCulture;
        // Numeric when both sides read as numbers: 9 < 10 holds, though as text "9" sorts after
        // "10". The match is exact, while shown is rounded to six decimals.
        if (double.TryParse(expected, NumberStyles.Float, inv, out var want) && TryNumber(actual, out var have))
        {
            return op switch
            {
                "==" => have == want,
                "!=" => have != want,
                "<" => have < want,
                "<=" => have <= want,
                ">" => have > want,
                ">=" => have >= want,
                _ => false,
            };
        }
        // Everything else is compared as shown, case included: a null equals "null", and an enum
        // value equals its name.
        int cmp = string.CompareOrdinal(shown, expected);
        return op switch
        {
            "==" => cmp == 0,
            "!=" => cmp != 0,
            "<" => cmp < 0,
            "<=" => cmp <= 0,
            ">" => cmp > 0,
            ">=" => cmp >= 0,
            _ => false,
        };
    }

    static bool TryNumber(object? v, out double d)
    {
        switch (v)
        {
            // bool is IConvertible and would become 0 or 1 below, so it is stopped here and
            // compared as "true" or "false".
            case null or bool or string:
                d = 0;
                return v is string s && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d);
            case Enum e:
                d = Convert.ToDouble(e, CultureInfo.InvariantCulture);
                return true;
            case IConvertible c:
                try
                {
                    d = c.ToDouble(CultureInfo.InvariantCulture);
                    return true;
                }
                catch (Exception ex) when (ex is FormatException or InvalidCastException)
                {
                    // char and DateTime, for instance, refuse the conversion, and Compare falls
                    // back to text.
                    d = 0;
                    return false;
                }
            default:
                d = 0;
                return false;
        }
    }

    /// <summary>
    /// float and double come before IFormattable, which they also implement, to get at most six
    /// decimals: 0.30000000000000004 shows as 0.3.
    /// </summary>
    public static string Show(object? v) => v switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString("0.######", CultureInfo.InvariantCulture),
        double d => d.ToString("0.######", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        EngineObject o => o.name,
        _ => v.ToString() ?? "",
    };
}
