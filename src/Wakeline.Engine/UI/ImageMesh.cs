/*
 * Turns an image's settings into geometry in a UiMesh. A Build call clears the mesh, then image
 * type, sprite border and fill method pick one path: nine patches, a shortened nine-patch bar,
 * RadialFill, or a single stretched quad. The class keeps no state between calls. Positions are in
 * the rectangle's space, and a UV vector holds the low corner in X and Y and the high corner in Z
 * and W.
 */
namespace Wakeline.Engine.UI;

/// <summary>
/// The triangles of an image or raw image in its rectangle's space. Kept apart from drawing so
/// the geometry of slicing and filling is the same headless and on screen.
/// </summary>
public static class ImageMesh
{
    public static void Build(Image image, UiMesh mesh) => Build(image, image.rectTransform.rect, mesh);

    public static void Build(Image image, Rect rect, UiMesh mesh)
    {
        mesh.Clear();
        // The clear has already run, so an empty rectangle gives an empty mesh rather than the
        // previous one.
        if (rect.width <= 0f || rect.height <= 0f)
            return;
        var sprite = image.activeSprite;
        var uv = sprite?.uv ?? new Vector4(0, 0, 1, 1);
        switch (image.type)
        {
            // Without a sprite or a border this case does not match, and the image falls to the
            // single quad in the default case.
            case ImageType.Sliced when sprite is not null && sprite.hasBorder:
                BuildSliced(image, rect, mesh);
                break;
            case ImageType.Filled when sprite is not null && sprite.hasBorder && image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                // A bar drawn with a sliced sprite shortens and keeps its round ends.
                if (image.fillAmount > 0f)
                    BuildSliced(image, ShortenTo(rect, image.fillMethod, image.fillOrigin, image.fillAmount), mesh);
                break;
            case ImageType.Filled:
                // The rectangle is fitted before the fill, so the amount is a share of the visible
                // picture and not of the whole rectangle.
                if (image.preserveAspect && sprite is not null)
                    rect = FitAspect(rect, sprite.rect.width / sprite.rect.height, image.rectTransform.pivot);
                RadialFill.Build(image.fillMethod, image.fillOrigin, image.fillAmount, image.fillClockwise, rect, uv, mesh);
                break;
            default:
                // The type test keeps a borderless sliced image stretched over its full rectangle
                // even when preserveAspect is set.
                if (image.preserveAspect && sprite is not null && image.type == ImageType.Simple)
                    rect = FitAspect(rect, sprite.rect.width / sprite.rect.height, image.rectTransform.pivot);
                mesh.AddQuad(new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMax), new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W));
                break;
        }
    }

    public static void Build(RawImage image, UiMesh mesh)
    {
        mesh.Clear();
        var rect = image.rectTransform.rect;
        var uv = image.uvRect;
        mesh.AddQuad(new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMax),
            new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMax));
    }

    /// <summary>Shrink <paramref name="rect"/> to <paramref name="aspect"/> (width / height), keeping it at the pivot.</summary>
    public static Rect FitAspect(Rect rect, float aspect, Vector2 pivot)
    {
        // Written as a negated test so that a NaN aspect, as from a 0 by 0 sprite, also returns
        // the rectangle unchanged.
        if (!(aspect > 0f) || rect.height <= 0f)
            return rect;
        float rectAspect = rect.width / rect.height;
        if (rectAspect > aspect)
        {
            // A 200 by 100 rectangle with aspect 1 becomes 100 wide; the spare 100 is split by the
            // pivot, so pivot X 0.5 moves the left edge by 50.
            float w = rect.height * aspect;
            return new Rect(rect.x + (rect.width - w) * pivot.X, rect.y, w, rect.height);
        }
        float h = rect.width / aspect;
        return new Rect(rect.x, rect.y + (rect.height - h) * pivot.Y, rect.width, h);
    }

    /// <summary>
    /// Keeps the edge the fill starts from in place: width 200 at amount 0.25 with origin Right
    /// gives the last 50 units before xMax.
    /// </summary>
    static Rect ShortenTo(Rect r, FillMethod method, int origin, float amount)
    {
        if (method == FillMethod.Horizontal)
        {
            float w = r.width * amount;
            return new Rect(origin == (int)OriginHorizontal.Right ? r.xMax - w : r.x, r.y, w, r.height);
        }
        float h = r.height * amount;
        return new Rect(r.x, origin == (int)OriginVertical.Top ? r.yMax - h : r.y, r.width, h);
    }

    static void BuildSliced(Image image, Rect rect, UiMesh mesh)
    {
        var sprite = image.activeSprite!;
        var tex = sprite.texture;
        var uv = sprite.uv;
        var bpx = sprite.border;
        // Borders are in sprite pixels, ordered left, bottom, right, top; dividing by this gives
        // their size in the rectangle's units.
        float unit = sprite.pixelsPerUnit * image.pixelsPerUnitMultiplier;
        var b = bpx / unit;
        // Corners shrink together when the rectangle is smaller than they are, so round corners stay round.
        float scale = 1f;
        // Borders of 20 and 20 in a width of 30 give scale 0.75, so both become 15 and the middle
        // column has no width.
        if (b.X + b.Z > rect.width) scale = MathF.Min(scale, rect.width / (b.X + b.Z));
        if (b.Y + b.W > rect.height) scale = MathF.Min(scale, rect.height / (b.Y + b.W));
        b *= scale;

        Span<float> xs = [rect.xMin, rect.xMin + b.X, rect.xMax - b.Z, rect.xMax];
        Span<float> ys = [rect.yMin, rect.yMin + b.Y, rect.yMax - b.W, rect.yMax];
        // The UV cuts use the unscaled pixel borders, so shrunken corners still show their whole
        // corner picture.
        Span<float> us = [uv.X, uv.X + bpx.X / tex.width, uv.Z - bpx.Z / tex.width, uv.Z];
        Span<float> vs = [uv.Y, uv.Y + bpx.Y / tex.height, uv.W - bpx.W / tex.height, uv.W];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !image.fillCenter)
                    continue;
                mesh.AddQuad(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]));
            }
    }
}
