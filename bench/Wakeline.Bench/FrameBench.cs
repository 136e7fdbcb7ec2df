using System.Diagnostics;
using Raylib_cs;
using Wakeline.Desktop;
using Wakeline.Desktop.Graphics;
using Wakeline.Desktop.Hosting;
using Wakeline.Desktop.UiDraw;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Game.Scenes;

namespace Wakeline.Bench;

/// <summary>
/// Median rendered frame of the game's scenes and of an empty Raylib frame (clear and one text),
/// in one window of one run, so the ratio compares like with like.
/// </summary>
public static class FrameBench
{
    const int Warmup = 60, Measured = 240;

    /// <summary>Scenes whose rendered frame is measured, with the ticks to run before measuring.</summary>
    static readonly (string Figure, string Scene, int SettleTicks)[] Scenes =
    [
        ("frame_ms_showcase", GameScenes.Showcase, 120),
        ("frame_ms_menu", "Menu", 120),
        ("frame_ms_showroom", "BoatSelection", 120),
        ("frame_ms_race", "Ingame", 120),
    ];

    public static IEnumerable<(string, double, string)> Run()
    {
        using var display = new BenchDisplay();
        if (!display.Available)
            throw new InvalidOperationException("no X display and no Xvfb: rendered frames cannot be measured");
        Log.KeepHistory = false;
        var results = new List<(string, double, string)>();
        var rt = new Runtime();
        using var audio = EngineSetup.Install(rt, headless: true);
        GameScenes.Register(rt.Scenes.Registry);
        using var host = new WindowHost();
        using var textures = new TextureCache();
        using var ui = new UiRenderer(textures);
        WindowHost.DrawUi = ui.Draw;
        host.Scene.UseTextures(t => textures.Get(t));
        Raylib.SetTargetFPS(0);

        double empty = Median(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.DrawText("Wakeline", 40, 40, 40, Color.White);
            Raylib.EndDrawing();
        });
        results.Add(("frame_ms_empty", empty, "ms"));
        foreach (var (figure, scene, settle) in Scenes)
        {
            rt.LoadFirstScene(scene);
            for (int i = 0; i < settle; i++)
                rt.Tick();
            double ms = Median(() =>
            {
                rt.Tick();
                host.Render(rt);
                textures.EndFrame();
            });
            results.Add((figure, ms, "ms"));
            results.Add((figure.Replace("frame_ms_", "frame_ratio_") + "_vs_empty", ms / empty, "x"));
        }
        WindowHost.DrawUi = null;
        // The showcase ratio is the headline figure.
        results.Add(("frame_ratio_vs_empty", results.Find(r => r.Item1 == "frame_ratio_showcase_vs_empty").Item2, "x"));
        return results;
    }

    static double Median(Action frame)
    {
        for (int i = 0; i < Warmup; i++)
            frame();
        var times = new double[Measured];
        for (int i = 0; i < Measured; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[Measured / 2];
    }
}
