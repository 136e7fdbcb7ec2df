/*
 * Plays small 3D scenes through WindowHost and judges the screenshots by colour, place, motion and
 * edge blending. A frame is always PollInput, then Tick, then Render, and SaveScreenshot throws
 * before the first one, so each test runs frames before it takes a picture. Scene builds sky,
 * water and two coloured boxes; BuildSlab leaves out the water and sets one turned slab against
 * the sky. Pixel counts rows from the top of the picture.
 */
using Wakeline.Desktop.Hosting;
using Wakeline.Desktop.Rendering;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Desktop;

/// <summary>Opens the real window under an X server and checks what it draws.</summary>
[Collection(WindowInThisProcess.Name)]
public sealed class WindowSmokeTests : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly XvfbDisplay _display;
    readonly TempFolder _folder = new();

    public WindowSmokeTests(XvfbDisplay display) => _display = display;

    public void Dispose()
    {
        _folder.Dispose();
    }

    static EngineHarness Scene()
    {
        var h = new EngineHarness(("Smoke", BuildScene));
        h.Start("Smoke");
        return h;
    }

    static void BuildScene()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        // The camera stands at negative z and looks toward positive z, which puts positive x on
        // the right of the screen.
        cam.transform.position = new Vector3(0, 2, -6);
        cam.transform.LookAt(new Vector3(0, 1, 0));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = MathUtil.LookRotation(new Vector3(-0.3f, -0.6f, 0.7f), Vector3.UnitY);
        var water = new GameObject("Water").AddComponent<WaterSurface>();
        // Sixty cells a side make 61 x 61 = 3721 grid points, or 44,652 bytes at 12 bytes a
        // position. The limit on bytes sent per frame is set against this size.
        water.resolution = 60;
        Solid("Right", new Vector3(1.6f, 1.3f, 0), Color.Hex(0xFF0000));
        Solid("Left", new Vector3(-1.6f, 1.3f, 0), Color.Hex(0x00FF00));
    }

    // Unlit, so the picture holds exactly the box's colour wherever it shows.
    static void Solid(string name, Vector3 at, Color color)
    {
        var r = new GameObject(name).AddComponent<MeshRenderer>();
        r.mesh = MeshBuilder.Box(new Vector3(1f, 1f, 1f), Color.white);
        r.material = new Material(MaterialKind.Unlit, color) { receiveFog = false };
        r.transform.position = at;
    }

    static Texture2D Load(string path) => ImageDecoder.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture");

    static (byte R, byte G, byte B) Pixel(Texture2D t, int x, int y)
    {
        int i = (y * t.width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2]);
    }

    [WindowFact]
    public void The_window_draws_sky_water_and_the_scene_the_right_way_round()
    {
        Assert.Null(_display.Problem);
        var h = Scene();
        using var host = new WindowHost();
        Assert.Throws<InvalidOperationException>(() => host.SaveScreenshot(_folder.File("early.png")));
        for (int i = 0; i < 4; i++)
        {
            host.PollInput(h.Rt.Input);
            h.Rt.Tick();
            host.Render(h.Rt);
        }
        var path = _folder.File("shots/frame.png");
        host.SaveScreenshot(path);
        // No temporary file may be left beside the finished picture.
        Assert.False(File.Exists(path + ".tmp"));

        var shot = Load(path);
        Assert.Equal((1280, 720), (shot.width, shot.height));
        var colours = new HashSet<int>();
        long redX = 0, redCount = 0, greenX = 0, greenCount = 0;
        // Every second pixel each way is a quarter of the picture, so 500 samples stand for about
        // 2000 pixels.
        for (int y = 0; y < shot.height; y += 2)
            for (int x = 0; x < shot.width; x += 2)
            {
                var (r, g, b) = Pixel(shot, x, y);
                // Packs the three channels into one number, so the set holds each distinct colour
                // once.
                colours.Add(r << 16 | g << 8 | b);
                if (r > 220 && g < 40 && b < 40) { redX += x; redCount++; }
                if (g > 220 && r < 40 && b < 40) { greenX += x; greenCount++; }
            }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture is nearly flat");
        // Comes before the averages, which would divide by zero if a box were not seen at all.
        Assert.True(redCount > 500 && greenCount > 500, $"boxes not seen ({redCount} red, {greenCount} green samples)");
        // +x is to the right on screen: the world is not mirrored.
        Assert.True(redX / redCount > 640 && greenX / greenCount < 640, "the boxes are on the wrong sides");

        var sky = Pixel(shot, 640, 10);
        var sea = Pixel(shot, 640, 700);
        Assert.True(sky.B > sky.R && sky.B > 150, $"sky pixel {sky}");
        // Water must lean to blue like the sky yet be darker overall, so a picture drawn upside
        // down fails here.
        Assert.True(sea.B > sea.R && sea.R + sea.G + sea.B < sky.R + sky.G + sky.B, $"sea pixel {sea} against sky {sky}");
    }

    [WindowFact]
    public void A_window_of_another_shape_letterboxes_the_canvas_and_hands_the_ui_its_viewport()
    {
        Assert.Null(_display.Problem);
        var h = Scene();
        // Stays null unless the host calls DrawUi, so the comparison also shows that the call was
        // made.
        Viewport? seen = null;
        using var host = new WindowHost(1000, 720);
        host.DrawUi = (_, vp) => seen = vp;
        host.PollInput(h.Rt.Input);
        h.Rt.Tick();
        host.Render(h.Rt);
        var path = _folder.File("letterbox.png");
        host.SaveScreenshot(path);

        Assert.Equal(new Viewport(1000, 720), seen);
        var shot = Load(path);
        Assert.Equal((1000, 720), (shot.width, shot.height));
        // The canvas is 562.5 high in this window, leaving (720 - 562.5) / 2 = 78.75 on each side,
        // cut to 78. Rows 39 and 681 are then well inside the bars and row 82 is just inside the
        // picture.
        int bar = (int)seen!.Value.OffsetY;
        Assert.Equal(78, bar);
        foreach (int x in new[] { 5, 500, 995 })
        {
            Assert.Equal((0, 0, 0), Pixel(shot, x, bar / 2));
            Assert.Equal((0, 0, 0), Pixel(shot, x, 720 - bar / 2));
            Assert.NotEqual((0, 0, 0), Pixel(shot, x, bar + 4));
        }
    }

    static void Run(EngineHarness h, WindowHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.PollInput(h.Rt.Input);
            h.Rt.Tick();
            host.Render(h.Rt);
        }
    }

    Texture2D Shot(WindowHost host, string name)
    {
        var path = _folder.File(name);
        host.SaveScreenshot(path);
        return Load(path);
    }

    [WindowFact]
    public void The_sea_moves_from_frame_to_frame_without_its_mesh_being_sent_again()
    {
        Assert.Null(_display.Problem);
        var h = Scene();
        using var host = new WindowHost();
        // These frames come before profiling starts, so the first upload of the meshes is not
        // counted.
        Run(h, host, 3);
        var before = Shot(host, "before.png");
        Assert.True(FrameProfile.Start(), "Raylib's GL entry points were not found");
        // The profile is static and would go on measuring in later tests, so it is stopped even
        // when the check fails.
        try
        {
            Run(h, host, 30);
            // The 61 x 61 water grid alone is 44 KB of positions; a frame should send only a few quads.
            Assert.InRange(FrameProfile.BufferBytesPerFrame, 0, 8 * 1024);
        }
        finally
        {
            FrameProfile.Stop();
        }
        var after = Shot(host, "after.png");
        // The lowest 120 rows give 60 x 640 = 38,400 samples, of which about one in twenty must
        // change. A summed difference of 12 or less is not taken as movement.
        int moved = 0;
        for (int y = 600; y < 720; y += 2)
            for (int x = 0; x < 1280; x += 2)
            {
                var (r0, g0, b0) = Pixel(before, x, y);
                var (r1, g1, b1) = Pixel(after, x, y);
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 12)
                    moved++;
            }
        Assert.True(moved > 2000, $"only {moved} of the sea's samples changed in half a second");
    }

    // A red slab turned about the view axis, against the sky.
    static void BuildSlab()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        Solid("Slab", new Vector3(0f, 0f, 6f), Color.Hex(0xFF0000));
        var slab = GameObject.Find("Slab")!.transform;
        slab.localScale = new Vector3(3f, 3f, 0.2f);
        // Turned by 27 degrees, none of the slab's four long sides runs along a row or column of
        // pixels, so each needs blending.
        slab.localEulerAngles = new Vector3(0f, 0f, 27f);
    }

    [WindowFact]
    public void The_slanted_edges_of_solid_things_are_smoothed()
    {
        Assert.Null(_display.Problem);
        var h = new EngineHarness(("Edge", BuildSlab));
        h.Start("Edge");
        using var host = new WindowHost();
        Run(h, host, 2);
        var shot = Shot(host, "edge.png");
        // A corner well away from the slab gives the sky colour that the blend test compares with.
        var sky = Pixel(shot, 10, 10);
        int solid = 0, between = 0;
        for (int y = 0; y < shot.height; y++)
            for (int x = 0; x < shot.width; x++)
            {
                var (r, g, b) = Pixel(shot, x, y);
                // Nearly pure red is slab. A blend must be redder than the sky and weaker in green
                // and blue, each by more than 30: halfway between a sky of (100, 150, 200) and red
                // is about (177, 75, 100), which counts.
                if (r > 245 && g < 10 && b < 10)
                    solid++;
                else if (r > sky.R + 30 && g < sky.G - 30 && b < sky.B - 30)
                    between++;
            }
        Assert.True(solid > 20000, $"the slab shows only {solid} pixels");
        // Unsmoothed, every pixel would be slab or sky; smoothed, the slanted sides blend.
        Assert.True(between > 300, $"only {between} pixels blend the slab's edges into the sky");
    }
}
