namespace Wakeline.Services.Pictures;

/// <summary>
/// The video ad: a few seconds of the game's scene in motion as a looping GIF. The ripples run
/// past and the glints twinkle over one loop; a boat rides the swell, a seaplane crosses low
/// and a ferry passes the harbour light. Every motion turns a whole number of times per loop,
/// so the last frame leads into the first without a jump.
/// </summary>
static class PromoFilm
{
    public const int Width = 480, Height = 270;
    public const int Frames = 40;

    /// <summary>Hundredths of a second a frame: 40 frames make a 3.2 s loop.</summary>
    public const int Delay = 8;

    public static byte[] Gif(PromoPainter.Game game)
    {
        // What stands still is painted once; one frame after another, so a server inside the
        // game never takes every core from it.
        var still = new Canvas(Width, Height);
        PosterPainter.PaintStill(still, game.Colour);
        var name = Typeface.Render(game.Name, Typeface.Fit(game.Name, Height * 0.11f, Width * 0.6f));
        var frames = new byte[Frames][];
        var canvas = new Canvas(Width, Height);
        for (int f = 0; f < Frames; f++)
        {
            still.CopyTo(canvas);
            frames[f] = Frame(game, canvas, name, f / (float)Frames);
        }
        return GifEncoder.Encode(Width, Height, frames, Delay);
    }

    static byte[] Frame(PromoPainter.Game game, Canvas canvas, TextMask name, float t)
    {
        float turn = t * MathF.Tau;
        var shape = game.Shape;
        PosterPainter.Figure[] figures = shape switch
        {
            _ when shape == Silhouette.Seaplane =>
            [
                new(Silhouette.Lighthouse, 0.86f, Silhouette.Lighthouse.Width * 0.4f),
                // Across the picture once a loop, off one side to the other, rising and dipping.
                new(shape, -0.3f + 1.6f * t, shape.Width * 0.8f, 0.3f + 0.2f * MathF.Sin(turn)),
            ],
            _ when shape == Silhouette.Lighthouse =>
            [
                new(shape, 0.2f, shape.Width * 1.1f),
                new(Silhouette.Speedboat, -0.25f + 1.5f * t, Silhouette.Speedboat.Width * 0.55f, 0.03f * MathF.Sin(turn * 4)),
            ],
            _ =>
            [
                new(Silhouette.Lighthouse, 0.88f, Silhouette.Lighthouse.Width * 0.4f),
                // Riding the swell in place while the water streams by: the camera keeps pace.
                new(shape, 0.4f + 0.02f * MathF.Sin(turn), shape.Width * 1.1f, 0.05f * (1 + MathF.Sin(turn * 3))),
            ],
        };
        PosterPainter.PaintMoving(canvas, game.Colour, figures, t);
        Lettering.Draw(canvas, name, (int)(Width * 0.04f), (int)(Height * 0.04f), Height * 0.11f);
        return canvas.ToRgb();
    }
}
