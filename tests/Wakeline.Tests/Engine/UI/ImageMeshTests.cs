/*
 * Builds image meshes with ImageMesh.Build and checks their geometry by area, extreme positions,
 * texture coordinates and centroid. Filled and sliced images are laid on a UiFixture canvas, and
 * one UiMesh per test receives the result. Vertices come in threes, one triple per triangle, with
 * positions relative to the rectangle's pivot and y pointing up. Areas are compared with a
 * tolerance of one square unit.
 */
namespace Wakeline.Tests.Engine.UI;

public class ImageMeshTests
{
    readonly UiFixture _ui = new();
    readonly UiMesh _mesh = new();

    /// <summary>
    /// Gives a 100 by 100 image, so a fill amount reads directly as a percentage of either side and
    /// the full area is 10000.
    /// </summary>
    Image Filled(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var img = _ui.Panel("Fill", _ui.Canvas, 0, 0, 100, 100);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        img.fillClockwise = clockwise;
        return img;
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        // Starts full, so a value that was ignored rather than clamped would leave 1 and fail. NaN
        // must come out as 0.
        var img = Filled(FillMethod.Horizontal, 0, 1f);
        img.fillAmount = set;
        Assert.Equal(expected, img.fillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 3, 0.75f)]
    [InlineData(FillMethod.Radial360, 1, 1f)]
    [InlineData(FillMethod.Radial360, 2, 0f)]
    public void Filled_area_follows_the_amount(FillMethod method, int origin, float amount)
    {
        // On a square, these amounts cut along diagonals or axes, so the area is exactly proportional.
        ImageMesh.Build(Filled(method, origin, amount), _mesh);
        // For example, 0.125 of a full turn is half a quadrant, cut from the centre to a corner:
        // 1250 square units.
        Assert.Equal(amount * 100f * 100f, _mesh.Area(), 1f);
    }

    [Theory]
    // Where the first quarter of a full-turn fill lies, by origin and direction (quadrant centre).
    [InlineData(0, true, 25f, 25f)]
    [InlineData(0, false, 75f, 25f)]
    [InlineData(1, true, 75f, 25f)]
    [InlineData(2, true, 75f, 75f)]
    [InlineData(3, false, 25f, 25f)]
    public void Radial_fill_starts_at_its_origin_and_turns_its_way(int origin, bool clockwise, float qx, float qy)
    {
        // A quarter turn from the origin fills exactly one quadrant of the square.
        ImageMesh.Build(Filled(FillMethod.Radial360, origin, 0.25f, clockwise), _mesh);
        // Origins 0 to 3 are bottom, right, top and left. From the bottom, clockwise leads to the
        // left, so the lower-left quadrant fills; the other way fills the lower right.
        var c = Centroid(_mesh);
        // The quadrant's triangles are a fan from the centre; their area-weighted centroid sits toward the quadrant.
        Assert.Equal(MathF.Sign(qx - 50f), MathF.Sign(c.X - 50f));
        Assert.Equal(MathF.Sign(qy - 50f), MathF.Sign(c.Y - 50f));
        Assert.Equal(2500f, _mesh.Area(), 1f);
    }

    [Fact]
    public void Horizontal_fill_from_the_right_shows_the_right_part()
    {
        ImageMesh.Build(Filled(FillMethod.Horizontal, (int)OriginHorizontal.Right, 0.3f), _mesh);
        float minX = float.MaxValue, minU = float.MaxValue;
        foreach (var v in _mesh.vertices)
        {
            minX = MathF.Min(minX, v.position.X);
            minU = MathF.Min(minU, v.uv.X);
        }
        // The right 30 of 100 units start at x 70, and u starts at 0.7 as well: the picture is
        // cropped, not squeezed into the smaller area.
        Assert.Equal(70f, minX, 3);
        Assert.Equal(0.7f, minU, 3);
    }

    [Fact]
    public void Sliced_corners_keep_their_size_and_shrink_together_in_a_small_rectangle()
    {
        var tex = new Texture2D(64, 64);
        var sprite = new Sprite(tex, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 1f, new Vector4(16));
        var img = _ui.Panel("Sliced", _ui.Canvas, 0, 0, 300, 100);
        img.sprite = sprite;
        img.type = ImageType.Sliced;
        ImageMesh.Build(img, _mesh);
        // Nine patches of two triangles each, without shared vertices, make 54.
        Assert.Equal(9 * 6, _mesh.vertexCount);
        // A 16 pixel border on a 64 pixel texture puts the inner corner at u and v 0.25.
        Assert.Contains(_mesh.vertices.ToArray(), v => v.position == new Vector2(16, 16) && v.uv == new Vector2(0.25f, 0.25f));

        ((RectTransform)img.transform).sizeDelta = new Vector2(300, 20);
        // Reuses the same mesh, so Build must replace the earlier contents; leftovers would spoil
        // the area below.
        ImageMesh.Build(img, _mesh);
        // 32 units of border in 20 units of height: both axes scale by 20/32, so corners stay square.
        Assert.Contains(_mesh.vertices.ToArray(), v => v.position == new Vector2(10, 10));
        Assert.Equal(300f * 20f, _mesh.Area(), 1f);
    }

    [Theory]
    [InlineData((int)OriginHorizontal.Left, 0f, 100f)]
    [InlineData((int)OriginHorizontal.Right, 100f, 200f)]
    public void Bar_with_a_sliced_sprite_shortens_and_keeps_its_ends(int origin, float x0, float x1)
    {
        var img = _ui.Panel("Bar", _ui.Canvas, 0, 0, 200, 40);
        img.sprite = new Sprite(new Texture2D(64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 1f, new Vector4(32));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillOrigin = origin;
        img.fillAmount = 0.5f;
        // Half of the 200 unit bar is 100 long. The nine patches are laid out again in that
        // shorter length, 20 for each end and 60 between, instead of cutting one end off.
        ImageMesh.Build(img, _mesh);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in _mesh.vertices)
        {
            min = MathF.Min(min, v.position.X);
            max = MathF.Max(max, v.position.X);
        }
        // Exact equality on both edges: filling from the left keeps 0 to 100, from the right 100
        // to 200.
        Assert.Equal((x0, x1), (min, max));
        Assert.Equal(100f * 40f, _mesh.Area(), 1f);
        // The left end keeps the sprite's whole left border: 20 units (corners shrunk to the 40 unit height).
        Assert.Contains(_mesh.vertices.ToArray(), v => v.position.X == x0 + 20f && v.uv.X == 0.5f);
    }

    [Fact]
    public void Preserved_aspect_fits_the_sprite_at_the_pivot()
    {
        var sprite = Sprite.Create(new Texture2D(200, 100), 1f);
        var img = _ui.Panel("Pic", _ui.Canvas, 0, 0, 100, 100);
        img.sprite = sprite;
        img.preserveAspect = true;
        ((RectTransform)img.transform).pivot = new Vector2(0.5f, 0.5f);
        ImageMesh.Build(img, _mesh);
        // A 2:1 sprite in a 100 unit square is limited by width and becomes 100 by 50.
        Assert.Equal(100f * 50f, _mesh.Area(), 1f);
        float minY = float.MaxValue;
        foreach (var v in _mesh.vertices)
            minY = MathF.Min(minY, v.position.Y);
        // With the pivot in the centre, the 50 unit height runs from -25 to 25.
        Assert.Equal(-25f, minY, 3);
    }

    /// <summary>
    /// Averages the triangles' centres weighted by area, so the way a shape is split into triangles
    /// does not shift the result. The mesh must have some area, or the final division gives NaN.
    /// </summary>
    static Vector2 Centroid(UiMesh mesh)
    {
        var sum = Vector2.Zero;
        float area = 0f;
        var v = mesh.vertices;
        for (int i = 0; i < v.Length; i += 3)
        {
            var a = v[i].position;
            var b = v[i + 1].position;
            var c = v[i + 2].position;
            // Half the cross product of two edges; Abs makes the winding order irrelevant. The
            // corners (0,0), (100,0), (0,100) give 5000.
            float t = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
            sum += (a + b + c) / 3f * t;
            area += t;
        }
        return sum / area;
    }
}
