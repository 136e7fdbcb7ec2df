using System.Numerics;

namespace Wakeline.Services.Pictures;

/// <summary>
/// Paints the server's poster pictures: a sky shading down to a warm horizon, a low sun, a sea
/// in the app's colour with its light on the water, and dark shapes on the waterline with their
/// reflections.
/// </summary>
static class PosterPainter
{
    /// <summary>
    /// A shape on the poster: its centre and width as fractions of the picture's width, and how
    /// far above the waterline it stands as a fraction of its own height (a seaplane aloft).
    /// </summary>
    public readonly record struct Figure(Silhouette Shape, float CentreX, float Width, float Lift = 0);

    static readonly Rgb Night = new(0.08f, 0.11f, 0.26f);
    static readonly Rgb Dusk = new(1.00f, 0.82f, 0.62f);
    static readonly Rgb SunLight = new(1.00f, 0.95f, 0.80f);

    public static byte[] Png(int width, int height, Rgb colour, ReadOnlySpan<Figure> figures)
    {
        var canvas = new Canvas(width, height);
        Paint(canvas, colour, figures);
        return PngEncoder.Encode(width, height, canvas.ToRgb());
    }

    /// <summary>
    /// The scene on a canvas. <paramref name="phase"/>, from 0 to 1, moves the ripples along
    /// by one whole pattern and sets the glints twinkling, so phases 0 and 1 are the same
    /// picture and the frames of a loop join up.
    /// </summary>
    public static void Paint(Canvas canvas, Rgb colour, ReadOnlySpan<Figure> figures, float phase = 0)
    {
        PaintStill(canvas, colour);
        PaintMoving(canvas, colour, figures, phase);
    }

    /// <summary>What stands still in every frame: the sky, the sun, the far shore and the sea's shading.</summary>
    public static void PaintStill(Canvas canvas, Rgb colour)
    {
        int width = canvas.Width, height = canvas.Height;
        float horizon = Horizon(width, height);
        float unit = MathF.Min(width, height);
        var (skyTop, skyLow) = Sky(colour);
        canvas.VerticalGradient(0, horizon, skyTop, skyLow);

        var sun = Sun(width, height);
        float r = unit * 0.08f;
        for (int i = 10; i >= 1; i--)
            canvas.FillEllipse(sun, r * (1 + i * 0.22f), r * (1 + i * 0.22f), SunLight, 0.035f);
        canvas.FillEllipse(sun, r, r, SunLight);

        var land = skyTop.Mix(colour, 0.25f).Darker(0.3f);
        canvas.Fill(Silhouette.Points(0, horizon, 0, horizon - unit * 0.07f, width * 0.1f, horizon - unit * 0.1f,
            width * 0.22f, horizon - unit * 0.05f, width * 0.3f, horizon - unit * 0.02f, width * 0.36f, horizon), land, 0.85f);

        canvas.VerticalGradient(horizon, height, colour.Darker(0.2f).Mix(skyLow, 0.3f), colour.Darker(0.72f));
    }

    /// <summary>What moves over <see cref="PaintStill"/>: the sun's light on the water, the ripples and the figures.</summary>
    public static void PaintMoving(Canvas canvas, Rgb colour, ReadOnlySpan<Figure> figures, float phase)
    {
        int width = canvas.Width, height = canvas.Height;
        float horizon = Horizon(width, height);
        PaintLightOnWater(canvas, Sun(width, height).X, horizon, MathF.Min(width, height), phase);
        PaintWaves(canvas, horizon, Sky(colour).Low, phase);

        var ink = colour.Darker(0.85f);
        float waterline = Waterline(width, height);
        foreach (var f in figures)
            PaintFigure(canvas, f, waterline, ink);
    }

    static (Rgb Top, Rgb Low) Sky(Rgb colour) => (colour.Mix(Night, 0.55f), colour.Lighter(0.45f).Mix(Dusk, 0.5f));

    static Vector2 Sun(int width, int height) => new(width * 0.7f, Horizon(width, height) - MathF.Min(width, height) * 0.16f);

    public static float Horizon(int width, int height) => height * (width >= height ? 0.6f : 0.56f);

    /// <summary>Where the figures stand: a little below the middle of the sea.</summary>
    public static float Waterline(int width, int height)
    {
        float horizon = Horizon(width, height);
        return horizon + (height - horizon) * 0.42f;
    }

    static void PaintLightOnWater(Canvas canvas, float x, float horizon, float unit, float phase)
    {
        float depth = canvas.Height - horizon;
        for (int k = 0; k < 14; k++)
        {
            float t = k / 13f;
            float y = horizon + depth * 0.04f + depth * 0.8f * t * t;
            float rx = unit * (0.03f + 0.11f * t) * (k % 2 == 0 ? 1f : 0.7f);
            float turn = phase * MathF.Tau;
            float twinkle = 0.8f + 0.2f * MathF.Cos(turn * 2 + k * 1.7f);
            canvas.FillEllipse(new Vector2(x + MathF.Sin(k * 2.3f + turn) * unit * 0.02f, y), rx * twinkle, 1 + 2.5f * t, SunLight, 0.45f * (1 - t * 0.7f));
        }
    }

    // Thin light ripples, closer together towards the horizon, as the eye sees them.
    static void PaintWaves(Canvas canvas, float horizon, Rgb light, float phase)
    {
        float depth = canvas.Height - horizon;
        for (int k = 1; k <= 18; k++)
        {
            float t = k / 18f;
            float y = horizon + depth * t * t;
            float thick = 0.6f + 2.2f * t;
            for (int s = 0; s < 4; s++)
            {
                // Nearer ripples slide further in a loop, whole widths, so the loop joins up.
                float drift = phase * canvas.Width * (1 + (k * 3 / 18));
                float x0 = (canvas.Width * Fraction(k * 7 + s * 13) - drift) % canvas.Width;
                if (x0 < 0)
                    x0 += canvas.Width;
                float len = canvas.Width * (0.05f + 0.12f * Fraction(k * 3 + s * 5 + 1));
                for (float from = x0; from > -len; from -= canvas.Width)
                    canvas.Fill(Silhouette.Points(from, y, from + len, y, from + len * 0.9f, y + thick, from + len * 0.1f, y + thick), light, 0.16f);
            }
        }
    }

    static void PaintFigure(Canvas canvas, Figure f, float waterline, Rgb ink)
    {
        float w = f.Width * canvas.Width;
        float h = w * f.Shape.Aspect;
        float lift = f.Lift * h;
        var origin = new Vector2(f.CentreX * canvas.Width - w / 2, waterline - h - lift);
        foreach (var part in f.Shape.Glow)
            canvas.Fill(Place(part, origin, w, h, waterline + lift, mirror: false), SunLight, 0.3f);
        // Aloft, the reflection is further down and fainter.
        foreach (var part in f.Shape.Solid)
            canvas.Fill(Place(part, origin, w, h, waterline + lift * 0.55f, mirror: true), ink, 0.22f / (1 + f.Lift));
        foreach (var part in f.Shape.Solid)
            canvas.Fill(Place(part, origin, w, h, waterline, mirror: false), ink);
    }

    // A reflection hangs below the waterline, squashed, as on rippled water.
    static Vector2[] Place(Vector2[] unitPoints, Vector2 origin, float w, float h, float waterline, bool mirror)
    {
        var placed = new Vector2[unitPoints.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            // Unit y = 1 lands on the waterline both ways, so shape and reflection meet there. The
            // top, y = 0, goes h above it upright and 0.55 h below it mirrored.
            var p = unitPoints[i];
            placed[i] = mirror
                ? new Vector2(origin.X + p.X * w, waterline + (1 - p.Y) * h * 0.55f)
                : new Vector2(origin.X + p.X * w, origin.Y + p.Y * h);
        }
        return placed;
    }

    // A fixed scatter: the same poster every time.
    static float Fraction(int n)
    {
        // The multiplication wraps in 32 bits and the shift folds high bits into the low ones the
        // remainder uses. Results run from 0 to 0.999 in steps of 0.001.
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        return (h % 1000) / 1000f;
    }
}
