namespace Wakeline.Shaping;

/// <summary>
/// Embedding levels of one line with no explicit embeddings: the weak and neutral rules and the
/// implicit levels of the Unicode bidirectional algorithm (W1-W7, N1-N2, I1-I2). Numbers stay
/// left to right inside right-to-left text, and neutrals between two runs of one direction take it.
/// </summary>
internal static class BidiLevels
{
    /// <summary>Fill <paramref name="levels"/> (one a UTF-16 unit) for <paramref name="text"/> at paragraph level 0 or 1.</summary>
    public static void Resolve(ReadOnlySpan<char> text, int paragraphLevel, Span<BidiClass> types, Span<byte> levels)
    {
        int n = text.Length;
        for (int i = 0; i < n;)
        {
            int cp = BidiClasses.CodepointAt(text, i, out int units);
            var t = BidiClasses.Of(cp);
            for (int k = 0; k < units; k++)
                types[i + k] = k == 0 ? t : BidiClass.NSM;
            i += units;
        }
        var sos = paragraphLevel == 0 ? BidiClass.L : BidiClass.R;

        // W1: a mark takes the type before it.
        for (int i = 0; i < n; i++)
            if (types[i] == BidiClass.NSM)
                types[i] = i == 0 ? sos : types[i - 1];
        // W2, W3: numbers after Arabic letters are Arabic numbers; Arabic letters are right to left.
        var strong = sos;
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.AL)
                types[i] = BidiClass.AN;
        }
        for (int i = 0; i < n; i++)
            if (types[i] == BidiClass.AL)
                types[i] = BidiClass.R;
        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            var (before, t, after) = (types[i - 1], types[i], types[i + 1]);
            if (t == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
                types[i] = BidiClass.EN;
            else if (t == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
                types[i] = before;
        }
        // W5: terminators next to a European number belong to it.
        for (int i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET)
                continue;
            int end = i;
            while (end < n && types[end] == BidiClass.ET)
                end++;
            bool touches = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            for (int k = i; k < end; k++)
                types[k] = touches ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        // W6, W7: other separators are neutral; a European number after left-to-right letters is left to right.
        strong = sos;
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            if (t is BidiClass.ES or BidiClass.CS)
                types[i] = BidiClass.ON;
            else if (t is BidiClass.L or BidiClass.R)
                strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.L)
                types[i] = BidiClass.L;
        }
        // N1, N2: neutrals between two of one direction take it (numbers count as right to left), else the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (types[i] is not (BidiClass.ON or BidiClass.WS))
                continue;
            int end = i;
            while (end < n && types[end] is BidiClass.ON or BidiClass.WS)
                end++;
            var before = i == 0 ? sos : Direction(types[i - 1]);
            var after = end == n ? sos : Direction(types[end]);
            var resolved = before == after ? before : sos;
            for (int k = i; k < end; k++)
                types[k] = resolved;
            i = end - 1;
        }
        // I1, I2.
        for (int i = 0; i < n; i++)
        {
            var t = types[i];
            levels[i] = (byte)(paragraphLevel == 0
                ? t switch { BidiClass.R => 1, BidiClass.AN or BidiClass.EN => 2, _ => 0 }
                : t switch { BidiClass.L or BidiClass.AN or BidiClass.EN => 2, _ => 1 });
        }
    }

    static BidiClass Direction(BidiClass t) => t is BidiClass.L ? BidiClass.L : BidiClass.R;
}
