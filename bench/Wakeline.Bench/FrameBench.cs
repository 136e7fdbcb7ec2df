using System.Diagnostics;
using Raylib_cs;
using Wakeline.Desktop;
using Wakeline.Desktop.Graphics;
using Wakeline.Desktop.Hosting;
using Wakeline.Desktop.Rendering;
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
        host.DrawUi = ui.Draw;
        host.Scene.UseTextures(t => textures.Get(t));
        Raylib.SetTargetFPS(0);

        var (empty, emptyCpu, _) = Median(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.DrawText("Wakeline", 40, 40, 40, Color.White);
            Raylib.EndDrawing();
        });
        results.Add(("frame_ms_empty", empty, "ms"));
        results.Add(("frame_cpu_ms_empty", emptyCpu, "ms"));
        foreach (var (figure, scene, settle) in Scenes)
        {
            // A scene that cannot load costs its own figures, not everyone else's.
            try
            {
                rt.LoadFirstScene(scene);
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine($"{figure}: failed: {e.Message}");
                continue;
            }
            for (int i = 0; i < settle; i++)
                rt.Tick();
            var (ms, cpu, allocated) = Median(() =>
            {
                rt.Tick();
                host.Render(rt);
                textures.EndFrame();
            });
            results.Add((figure, ms, "ms"));
            results.Add((figure.Replace("frame_ms_", "frame_ratio_") + "_vs_empty", ms / empty, "x"));
            // Processor time, all threads: the work itself, which other load on the machine barely moves.
            results.Add((figure.Replace("frame_ms_", "frame_cpu_ms_"), cpu, "ms"));
            results.Add((figure.Replace("frame_ms_", "frame_cpu_ratio_") + "_vs_empty", cpu / emptyCpu, "x"));
            // Managed memory the main thread took per frame, tick and drawing.
            results.Add((figure.Replace("frame_ms_", "frame_alloc_bytes_"), allocated, "B"));
            Profile(figure.Replace("frame_ms_", ""), rt, host, textures, ui, results);
        }
        host.DrawUi = null;
        // The showcase ratio is the headline figure.
        results.Add(("frame_ratio_vs_empty", results.Find(r => r.Item1 == "frame_ratio_showcase_vs_empty").Item2, "x"));
        return results;
    }

    /// <summary>
    /// The same frame again with each pass waited for and timed, and the GL traffic counted.
    /// Waiting serialises the GPU, so the passes add up to a little more than the frame above.
    /// </summary>
    static void Profile(string scene, Runtime rt, WindowHost host, TextureCache textures, UiRenderer ui, List<(string, double, string)> results)
    {
        if (!FrameProfile.Start())
            return;
        try
        {
            long redrawn = 0, shown = 0;
            double smoothed = 0;
            for (int round = 0; round < 2; round++)
            {
                // The first round warms the profiled path up; only the second is kept.
                FrameProfile.Reset();
                redrawn = shown = 0;
                smoothed = 0;
                for (int i = 0; i < Measured / 2; i++)
                {
                    FrameProfile.BeginFrame();
                    rt.Tick();
                    FrameProfile.Lap(FramePass.Tick);
                    host.Render(rt);
                    textures.EndFrame();
                    redrawn += ui.RedrawnTiles;
                    shown += ui.ShownTiles;
                    smoothed += host.Scene.SmoothedShare;
                }
            }
            foreach (var pass in Enum.GetValues<FramePass>())
                results.Add(($"pass_ms_{scene}_{pass.ToString().ToLowerInvariant()}", FrameProfile.Milliseconds(pass), "ms"));
            foreach (var pass in Enum.GetValues<FramePass>())
                results.Add(($"pass_cpu_ms_{scene}_{pass.ToString().ToLowerInvariant()}", FrameProfile.CpuMilliseconds(pass), "ms"));
            results.Add(($"draw_calls_{scene}", FrameProfile.DrawCallsPerFrame, "calls"));
            results.Add(($"buffer_kb_{scene}", FrameProfile.BufferBytesPerFrame / 1024.0, "KB"));
            int frames = Math.Max(1, FrameProfile.Frames);
            results.Add(($"ui_tiles_shown_{scene}", shown / (double)frames, "tiles"));
            results.Add(($"ui_tiles_redrawn_{scene}", redrawn / (double)frames, "tiles"));
            results.Add(($"smoothed_share_{scene}", smoothed / frames, "of the picture"));
        }
        finally
        {
            FrameProfile.Stop();
        }
    }

    /// <summary>The median frame on the clock, and the mean processor time and managed memory a frame took.</summary>
    static (double Ms, double CpuMs, double AllocatedBytes) Median(Action frame)
    {
        for (int i = 0; i < Warmup; i++)
            frame();
        var times = new double[Measured];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long cpu0 = FrameProfile.ProcessCpu();
        for (int i = 0; i < Measured; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        double cpu = (FrameProfile.ProcessCpu() - cpu0) / 1e6 / Measured;
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Measured;
        Array.Sort(times);
        return (times[Measured / 2], cpu, bytes);
    }
}
