using System.Diagnostics;
using Raylib_cs;
using Wakeline.Engine.UI;
using Wakeline.Shaping;

namespace Wakeline.Bench;

/// <summary>
/// What the text pipeline costs: opening the shaper (its native library and Lato) and drawing the
/// menu's glyphs for the first time, beside what every start used to pay, the distance-field bake
/// of both Lato faces' whole character set; then one shaped line asked again, as every frame does.
/// </summary>
public static class TextBench
{
    const int Runs = 5;

    static readonly string[] MenuTexts =
        ["WAKELINE", "DRAG RACING ON THE WATER", "YOUR BOAT", "Chriss Craft", "12850", "Sign In", "STORE", "PLAY", "MORE GAMES"];

    // The characters the interface's atlas was baked with at every start before glyphs came on demand.
    static readonly (int First, int Last)[] OldBakedSet =
    [
        (0x0021, 0x007E), (0x00A1, 0x017F), (0x0218, 0x021B), (0x0384, 0x03CE), (0x0400, 0x045F),
        (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022), (0x2026, 0x2026), (0x2039, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122),
    ];

    public static IEnumerable<(string, double, string)> Run()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // The first opening in the process also loads the native shaper.
        var watch = Stopwatch.StartNew();
        using (var first = FontLibrary.TryLoad(content) ?? throw new InvalidOperationException("no fonts in " + content))
            new TextShaper(first).Shape("PLAY", 0, 4, FontStyle.Normal, "en");
        yield return ("text_shaper_first_open_ms", watch.Elapsed.TotalMilliseconds, "ms");

        yield return ("text_shaper_open_ms", Median(() => FontLibrary.TryLoad(content)!.Dispose()), "ms");
        yield return ("text_shaper_open_and_menu_glyphs_ms", Median(() => OpenAndDrawMenu(content)), "ms");
        yield return ("text_old_atlas_bake_ms", Median(() => BakeOldAtlas(content)), "ms");

        using var fonts = FontLibrary.TryLoad(content)!;
        using var shaper = new TextShaper(fonts);
        const string line = "شاهد فيديو واحصل على 500 عملة";
        shaper.Shape(line, 0, line.Length, FontStyle.Normal, "ar");
        const int Hits = 200_000;
        watch.Restart();
        for (int i = 0; i < Hits; i++)
            shaper.Shape(line, 0, line.Length, FontStyle.Normal, "ar");
        yield return ("text_shaped_line_hit_ns", watch.Elapsed.TotalMilliseconds * 1e6 / Hits, "ns");
    }

    static double Median(Action run)
    {
        var samples = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            run();
            samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        samples.Sort();
        return samples[samples.Count / 2];
    }

    static void OpenAndDrawMenu(string content)
    {
        using var fonts = FontLibrary.TryLoad(content)!;
        using var shaper = new TextShaper(fonts);
        var atlas = new GlyphAtlas(fonts);
        foreach (var text in MenuTexts)
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
                foreach (var g in shaper.Shape(text, 0, text.Length, style, "en").Glyphs)
                    atlas.Get(g.Font, g.Glyph);
    }

    static unsafe void BakeOldAtlas(string content)
    {
        var codepoints = new List<int>();
        foreach (var (first, last) in OldBakedSet)
            for (int c = first; c <= last; c++)
                codepoints.Add(c);
        foreach (var file in new[] { FontMetrics.RegularPath, FontMetrics.BoldPath })
        {
            var ttf = File.ReadAllBytes(Path.Combine(content, file));
            var cps = codepoints.ToArray();
            fixed (byte* data = ttf)
            fixed (int* cp = cps)
            {
                GlyphInfo* baked = Raylib.LoadFontData(data, ttf.Length, 64, cp, cps.Length, FontType.Sdf);
                Rectangle* recs = null;
                var image = Raylib.GenImageFontAtlas(baked, &recs, cps.Length, 64, 2, 1);
                Raylib.UnloadImage(image);
                Raylib.UnloadFontData(baked, cps.Length);
                Raylib.MemFree(recs);
            }
        }
    }
}
