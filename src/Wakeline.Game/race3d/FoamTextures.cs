namespace Wakeline.Game.Race3D;

/// <summary>
/// Pictures painted in code for the water effects: the foam streaks of wakes and spray sheets.
/// White with the pattern in the alpha, so vertex colours tint and fade them.
/// </summary>
public static class FoamTextures
{
    static Texture2D? _streaks;

    /// <summary>Across u: foam lines of different strength on a faint sheet; the same all along v.</summary>
    public static Texture2D Streaks => _streaks ??= PaintStreaks();

    static Texture2D PaintStreaks()
    {
        const int w = 128, h = 4;
        var t = new Texture2D(w, h) { name = "fx/foam_streaks" };
        var px = t.Pixels;
        for (int x = 0; x < w; x++)
        {
            float u = x / (float)(w - 1);
            float a = 0.7f;
            // Fixed soft bands rather than noise: the pattern must not shimmer as the ribbon moves.
            a += Line(u, 0.3f, 0.1f) * 0.2f + Line(u, 0.5f, 0.16f) * 0.15f + Line(u, 0.7f, 0.1f) * 0.2f;
            a -= Line(u, 0.4f, 0.05f) * 0.15f + Line(u, 0.6f, 0.05f) * 0.12f;
            byte alpha = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
            for (int y = 0; y < h; y++)
            {
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = alpha;
            }
        }
        t.Apply();
        return t;
    }

    static float Line(float u, float at, float width)
    {
        float d = (u - at) / width;
        return MathF.Exp(-d * d);
    }
}
