/*
 * Paints simple shapes with PixelPainter and reads back single pixels, either as float colours
 * through GetPixel or as RGBA bytes through ToTexture. The expected values follow from pixel
 * centres lying at half coordinates, so pixel 16 is sampled at 16.5. The last test walks the
 * finished sprites of ShapeSprites and Icons and counts solid and clear pixels.
 */
namespace Wakeline.Tests.Engine.Graphics;

public class PixelPainterTests
{
    [Fact]
    public void Circle_is_solid_inside_clear_outside_and_partly_covered_at_its_edge()
    {
        var p = new PixelPainter(32, 32);
        // The centre falls on the middle of pixel 16, so radius 10 puts the edge at 26.5, the
        // middle of pixel 26. Pixel 30 lies 14 away, well outside.
        p.FillCircle(16.5f, 16.5f, 10f, Color.red);
        Assert.Equal(1f, p.GetPixel(16, 16).a, 3);
        Assert.Equal(0f, p.GetPixel(30, 16).a, 3);
        // The edge passes through this pixel's centre: half covered.
        Assert.Equal(0.5f, p.GetPixel(26, 16).a, 2);
        // On the diagonal the edge cuts pixels at other depths; coverage rises steadily inwards.
        float outer = p.GetPixel(23, 23).a, inner = p.GetPixel(22, 22).a;
        // Pixel (23, 23) lies 7 off on both axes, about 9.9 from the centre and just inside the
        // edge; (22, 22) is about 8.5 away.
        Assert.InRange(outer, 0.01f, 0.99f);
        Assert.True(inner > outer, $"{inner} > {outer}");
    }

    [Fact]
    public void Texture_keeps_the_ink_colour_in_partly_and_fully_transparent_pixels()
    {
        var p = new PixelPainter(32, 32);
        p.FillCircle(16.5f, 16.5f, 10f, Color.red);
        var tex = p.ToTexture("dot");
        int Px(int x, int y) => (y * 32 + x) * 4;
        var edge = Px(26, 16);
        Assert.Equal((255, 0, 0), (tex.Pixels[edge], tex.Pixels[edge + 1], tex.Pixels[edge + 2]));
        // Half of 255 is 127.5, so the range leaves room for rounding.
        Assert.InRange(tex.Pixels[edge + 3], 126, 129);
        var far = Px(31, 31);
        // Colour is kept even at zero alpha, because filtering between texels would otherwise
        // blend black into the rim.
        Assert.Equal((255, 0, 0, 0), (tex.Pixels[far], tex.Pixels[far + 1], tex.Pixels[far + 2], tex.Pixels[far + 3]));
    }

    [Fact]
    public void Erase_cuts_a_hole()
    {
        var p = new PixelPainter(32, 32);
        p.FillRect(0, 0, 32, 32, Color.white);
        p.mode = PaintMode.Erase;
        p.FillCircle(16, 16, 6, Color.white);
        Assert.Equal(0f, p.GetPixel(16, 16).a, 3);
        Assert.Equal(1f, p.GetPixel(2, 2).a, 3);
    }

    [Fact]
    public void Scale_draws_on_a_design_grid()
    {
        var p = new PixelPainter(200, 200) { scale = 2f };
        // Start 10 and size 20 at scale 2 cover pixels 20 to 60, so 55 is inside and 65 outside.
        // GetPixel still takes real pixels.
        p.FillRect(10, 10, 20, 20, Color.white);
        Assert.Equal(1f, p.GetPixel(25, 25).a, 3);
        Assert.Equal(1f, p.GetPixel(55, 55).a, 3);
        Assert.Equal(0f, p.GetPixel(65, 65).a, 3);
    }

    [Fact]
    public void Gradient_runs_between_its_points()
    {
        var p = new PixelPainter(4, 100);
        p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, 100), Color.white, Color.black));
        Assert.True(p.GetPixel(0, 0).r > 0.98f);
        // Pixel 50 is sampled at 50.5, giving about 0.495, hence the single decimal.
        Assert.Equal(0.5f, p.GetPixel(0, 50).r, 1);
        Assert.True(p.GetPixel(0, 99).r < 0.02f);
    }

    public static TheoryData<string> SpriteNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in ShapeSprites.Names)
            data.Add(n);
        foreach (var n in Icons.Names)
            data.Add(n);
        return data;
    }

    // The engine's shapes and the game's icons are two sets, each painted once.
    static Sprite Sprite(string name) => name.StartsWith("icon_", StringComparison.Ordinal) ? Icons.Get(name) : ShapeSprites.Get(name);

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_shape_sprite_is_white_ink_with_cover_and_transparent_area(string name)
    {
        var s = Sprite(name);
        // A second lookup must return the same instance, not a repainted copy.
        Assert.Same(s, Sprite(name));
        var px = s.texture.Pixels;
        int opaque = 0, clear = 0;
        for (int i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] == 255) opaque++;
            else if (px[i + 3] == 0) clear++;
            // Clear pixels are exempt from the colour check, and shade_gradient is exempt
            // altogether.
            if (px[i + 3] > 0 && name != "shade_gradient")
                Assert.True(px[i] == 255 && px[i + 1] == 255 && px[i + 2] == 255, $"{name}: ink is not white at {i / 4}");
        }
        Assert.True(opaque > 0, $"{name} has no solid pixel");
        // Length / 4 is the pixel count, so more than a tenth of the picture must be clear.
        if (name.StartsWith("icon_", StringComparison.Ordinal) || name is "circle" or "ring" or "pill" or "check")
            Assert.True(clear > px.Length / 4 / 10, $"{name} is nearly all covered");
    }
}
