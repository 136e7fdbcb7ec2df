/*
 * Paints canvases with UiRenderer in a real Raylib window and checks the pixels that come back.
 * Each test first makes sure the display has no problem, lays out elements through the UiFixture,
 * then calls Render for a single picture or RenderSteps for one picture per change. Both open and
 * close their own window, export the screen to a temporary PNG and decode it into a Texture2D.
 * Canvas heights run upward and picture rows downward, which At converts.
 */
using Raylib_cs;
using Wakeline.Desktop.Graphics;
using Wakeline.Desktop.Rendering;
using Wakeline.Desktop.UiDraw;
using Wakeline.Tests.Engine.UI;
using Color = Wakeline.Engine.Graphics.Color;
using Image = Wakeline.Engine.UI.Image;
using Texture2D = Wakeline.Engine.Graphics.Texture2D;

namespace Wakeline.Tests.Desktop.UiDraw;

/// <summary>Draws a canvas with the real renderer in a window and reads the pixels back.</summary>
[Collection(WindowInThisProcess.Name)]
public sealed class UiDrawingTests : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly XvfbDisplay _display;
    readonly TempFolder _folder = new();
    readonly UiFixture _ui = new();

    public UiDrawingTests(XvfbDisplay display) => _display = display;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Places a panel by its lower-left corner, measured from that of its parent; without a sprite
    /// it is a plain rectangle of the colour.
    /// </summary>
    Image Box(Component parent, float x, float y, float w, float h, Color color, Sprite? sprite = null)
    {
        var img = _ui.Panel("Box", parent, x, y, w, h);
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    Texture2D Render(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "ui drawing test");
        try
        {
            var cache = new TextureCache();
            var ui = new UiRenderer(cache);
            var path = _folder.File("ui.png");
            // One renderer and one cache serve both frames, so the picture taken in the second
            // also depends on what they kept from the first.
            for (int frame = 0; frame < 2; frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                ui.Draw(_ui.Rt, new Viewport(width, height));
                // Read before the swap: what a shown buffer holds is undefined.
                if (frame == 1)
                {
                    var shot = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(shot, path);
                    Raylib.UnloadImage(shot);
                }
                Raylib.EndDrawing();
                cache.EndFrame();
            }
            // Released while the window is still open, because textures belong to its graphics
            // context and CloseWindow ends that.
            ui.Dispose();
            cache.Dispose();
            return ImageDecoder.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException("no screenshot");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// One frame per step, each step changing the canvas before its frame is drawn; the picture
    /// read back and the tiles the renderer drew again, per frame.
    /// </summary>
    List<(Texture2D Shot, int Redrawn)> RenderSteps(params Action[] steps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window has the size of the canvas, so one canvas unit is one pixel and At can be
        // used on the pictures.
        Raylib.InitWindow(1280, 720, "ui drawing test");
        var frames = new List<(Texture2D, int)>();
        try
        {
            var cache = new TextureCache();
            var ui = new UiRenderer(cache);
            for (int i = 0; i < steps.Length; i++)
            {
                // The change comes before the draw, so entry i of the result shows the canvas
                // after steps 0 to i.
                steps[i]();
                var path = _folder.File($"step{i}.png");
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                ui.Draw(_ui.Rt, new Viewport(1280, 720));
                var shot = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(shot, path);
                Raylib.UnloadImage(shot);
                Raylib.EndDrawing();
                cache.EndFrame();
                // The tile count is read before the next Draw, so it belongs to this frame's
                // picture.
                frames.Add((ImageDecoder.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException("no screenshot"), ui.RedrawnTiles));
            }
            ui.Dispose();
            cache.Dispose();
            return frames;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The pixel under a canvas point, for a window the canvas fills exactly.</summary>
    static (int R, int G, int B) At(Texture2D shot, float x, float y)
    {
        // Row 0 is the top of the picture: in a shot 720 high, canvas height 150 is row 720 - 1 -
        // 150 = 569.
        int px = (int)x, py = shot.height - 1 - (int)y;
        int i = (py * shot.width + px) * 4;
        return (shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2]);
    }

    [WindowFact]
    public void Canvas_draws_in_order_with_tints_fades_slices_fills_and_text()
    {
        // Checked first, so a display that failed to start is reported with its own message
        // instead of as a window error.
        Assert.Null(_display.Problem);
        Box(_ui.Canvas, 100, 100, 200, 100, Color.red);
        var faded = _ui.Rect("Faded", _ui.Canvas, 400, 100, 100, 100);
        // Set on the parent, so the white box below it is faded only if the group's alpha reaches
        // its children.
        faded.AddComponent<CanvasGroup>().alpha = 0.5f;
        Box(faded.transform, 0, 0, 100, 100, Color.white);
        var panel = Box(_ui.Canvas, 600, 100, 200, 200, Color.white, ShapeSprites.RoundedPanel);
        panel.type = ImageType.Sliced;
        var timer = Box(_ui.Canvas, 900, 100, 200, 200, Color.white);
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillAmount = 0.25f;
        var label = _ui.Rect("Label", _ui.Canvas, 100, 400, 500, 100).AddComponent<Text>();
        label.text = "HELLO";
        label.fontSize = 80;
        label.alignment = TextAnchor.MiddleLeft;
        // The higher order puts this canvas above the first. Its green box covers x 250 to 350 and
        // so overlaps the last 50 units of the red one.
        var top = _ui.NewCanvas("Top", 1);
        Box(top, 250, 100, 100, 100, Color.green);

        var shot = Render(1280, 720);

        Assert.Equal((255, 0, 0), At(shot, 150, 150));
        Assert.Equal((0, 255, 0), At(shot, 275, 150));
        // The green box's last column is 349, so 350 is already background.
        Assert.Equal((0, 0, 0), At(shot, 350, 150));
        var half = At(shot, 450, 150);
        // White at half alpha over black comes to about 127.5; the range leaves room for rounding.
        Assert.InRange(half.R, 120, 136);
        // Rounded corner: clear at the very corner, solid inside.
        Assert.Equal((0, 0, 0), At(shot, 601, 299));
        Assert.Equal((255, 255, 255), At(shot, 700, 200));
        // A quarter turn from the bottom, clockwise: the lower-left quadrant only.
        Assert.Equal((255, 255, 255), At(shot, 950, 150));
        Assert.Equal((0, 0, 0), At(shot, 1050, 150));
        Assert.Equal((0, 0, 0), At(shot, 950, 250));

        // Pixels above 230 count as the inside of letters and those from 26 to 230 as their
        // smoothed edges; darker ones are left out. Needing both kinds shows that the text is
        // filled and smoothed.
        int lit = 0, edge = 0;
        for (int x = 100; x < 600; x++)
            for (int y = 400; y < 500; y++)
            {
                int v = At(shot, x, y).R;
                if (v > 230) lit++;
                else if (v > 25) edge++;
            }
        Assert.True(lit > 1500, $"{lit} solid text pixels");
        Assert.True(edge > 200, $"{edge} smoothed edge pixels");
        // "HELLO" at size 80 ends well before the right of its box.
        for (int y = 400; y < 500; y++)
            Assert.Equal((0, 0, 0), At(shot, 560, y));
    }

    [WindowFact]
    public void Wider_window_letterboxes_and_scales_the_canvas()
    {
        Assert.Null(_display.Problem);
        Box(_ui.Canvas, 0, 0, 1280, 720, Color.white);
        var shot = Render(1000, 720);
        // 1000 wide: scale 1000/1280, canvas 562.5 tall, bars of 78.75 above and below.
        int IndexOf(int x, int y) => (y * shot.width + x) * 4;
        // These rows count from the top of the window, as At holds only where the canvas fills it.
        // Rows 40 and 680 fall in the bars, and column 2 shows that none are left at the sides.
        Assert.Equal(0, shot.Pixels[IndexOf(500, 40)]);
        Assert.Equal(255, shot.Pixels[IndexOf(500, 360)]);
        Assert.Equal(0, shot.Pixels[IndexOf(500, 680)]);
        Assert.Equal(255, shot.Pixels[IndexOf(2, 360)]);
    }

    [WindowFact]
    public void A_still_canvas_is_kept_and_only_the_tiles_that_change_are_drawn_again()
    {
        Assert.Null(_display.Problem);
        // Inside one 64-pixel tile of the window each (window rows 140..180 and 268..308), away from the others.
        var left = Box(_ui.Canvas, 70, 540, 40, 40, Color.red);
        // The left box spans columns 70 to 110 and rows 140 to 180, inside the tile from (64, 128)
        // to (128, 192). This one spans 1030 to 1070 and 268 to 308, inside the tile from (1024,
        // 256) to (1088, 320). Moving either across a multiple of 64 would break the counts of one
        // redrawn tile.
        var right = Box(_ui.Canvas, 1030, 412, 40, 40, new Color(0f, 0f, 1f, 1f));
        var label = _ui.Rect("Label", _ui.Canvas, 300, 500, 600, 100).AddComponent<Text>();
        label.text = "SPEED 10";
        label.fontSize = 60;

        // The first empty step fills the kept picture and the second shows that a still canvas
        // costs no tiles. Changes add up: the left box is still green in the later frames.
        var frames = RenderSteps(
            () => { },
            () => { },
            () => left.color = Color.green,
            () => right.gameObject.SetActive(false),
            () => label.text = "SPEED 11");

        Assert.True(frames[0].Redrawn > 0);
        Assert.Equal(0, frames[1].Redrawn);
        Assert.Equal(1, frames[2].Redrawn);
        Assert.Equal(1, frames[3].Redrawn);
        // The label's box touches 11 columns and 3 rows of tiles, 33 in all, so a limit of 20
        // rules out redrawing the whole box when one digit changes.
        Assert.InRange(frames[4].Redrawn, 1, 20);

        Assert.Equal((255, 0, 0), At(frames[1].Shot, 90, 560));
        Assert.Equal((0, 0, 255), At(frames[1].Shot, 1050, 432));
        Assert.Equal((0, 255, 0), At(frames[2].Shot, 90, 560));
        Assert.Equal((0, 0, 255), At(frames[2].Shot, 1050, 432));
        // A hidden element leaves no trace in the kept picture.
        Assert.Equal((0, 0, 0), At(frames[3].Shot, 1050, 432));
        // This tile was not drawn again in frame 3, so its green must come from the kept picture.
        Assert.Equal((0, 255, 0), At(frames[3].Shot, 90, 560));
        // The changed label shows its new text: its pixels differ from the frame before.
        int changed = 0;
        // Scans the label's whole box, since the exact place of the changed digit depends on the
        // font.
        for (int x = 300; x < 900; x++)
            for (int y = 500; y < 600; y++)
                if (At(frames[3].Shot, x, y) != At(frames[4].Shot, x, y))
                    changed++;
        Assert.True(changed > 50, $"only {changed} pixels of the label changed");
    }
}
