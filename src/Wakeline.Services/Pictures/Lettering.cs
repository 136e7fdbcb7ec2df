namespace Wakeline.Services.Pictures;

/// <summary>Lines of lettering laid on a canvas: centred, wrapped at words, with a soft shadow under them.</summary>
static class Lettering
{
    static readonly Rgb Shadow = new(0.02f, 0.03f, 0.08f);

    /// <summary>
    /// Draw <paramref name="text"/> centred on <paramref name="centreX"/> from <paramref name="top"/>
    /// down, in lines no wider than <paramref name="maxWidth"/> and at most <paramref name="maxLines"/>
    /// of them (the size shrinks until it fits); returns the y under the last line.
    /// </summary>
    public static float Centred(Canvas canvas, string text, float centreX, float top, float size, float maxWidth, int maxLines, Rgb colour, float shadow = 0.45f)
    {
        var lines = Wrap(text, ref size, maxWidth, maxLines);
        float y = top;
        foreach (string line in lines)
        {
            var mask = Typeface.Render(line, size);
            int x = (int)MathF.Round(centreX - mask.Width / 2f);
            Cast(canvas, mask, x, (int)MathF.Round(y), size, shadow);
            canvas.Draw(mask, x, (int)MathF.Round(y), colour);
            y += size * 1.08f;
        }
        return y;
    }

    /// <summary>Lettering already rendered at <paramref name="size"/>, white on its shadow, its top-left corner at (x, y).</summary>
    public static void Draw(Canvas canvas, TextMask mask, int x, int y, float size, float shadow = 0.45f)
    {
        Cast(canvas, mask, x, y, size, shadow);
        canvas.Draw(mask, x, y, Rgb.White);
    }

    // A shadow a little down and to the right, softened by laying it a few times around its place.
    static void Cast(Canvas canvas, TextMask mask, int x, int y, float size, float opacity)
    {
        if (opacity <= 0)
            return;
        int off = Math.Max(1, (int)(size * 0.05f));
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                canvas.Draw(mask, x + off + dx * off / 2, y + off + dy * off / 2, Shadow, opacity / 5);
    }

    /// <summary>The words in lines; the size shrinks until every line fits and there are few enough of them.</summary>
    public static List<string> Wrap(string text, ref float size, float maxWidth, int maxLines)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int attempt = 0; attempt < 12; attempt++)
        {
            var lines = new List<string>();
            string current = "";
            foreach (string word in words)
            {
                string tried = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Typeface.Measure(tried, size) > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                    current = tried;
            }
            if (current.Length > 0)
                lines.Add(current);
            float widest = 0;
            foreach (string line in lines)
                widest = MathF.Max(widest, Typeface.Measure(line, size));
            if (lines.Count <= maxLines && widest <= maxWidth)
                return lines;
            size *= 0.9f;
        }
        // Still too long: the lines it has, the last one shrunk onto the width.
        var last = new List<string> { text };
        size = Typeface.Fit(text, size, maxWidth);
        return last;
    }
}
