/*
 * Draws the object icons as white shapes on a transparent picture, in grid coordinates where y
 * runs downwards. Paint picks the drawing by its name, and the helpers add shapes to the painter
 * it was handed, keeping no state of their own. Parts overlap in one colour so that they merge
 * into a single silhouette. Holes are cut afterwards in erase mode, which stays set on the
 * painter, so each helper that cuts switches back to normal.
 */
namespace Wakeline.Game.UI;

/// <summary>The icons of things (coin, lock, trophy, cart...), on the same grid as <see cref="IconArt"/>.</summary>
internal static class IconArtObjects
{
    /// <summary>
    /// White lets the colour of the image showing the icon tint it; in erase mode the shape cuts
    /// and no white is laid down.
    /// </summary>
    static readonly Color Ink = Color.white;

    public static void Paint(string name, PixelPainter p)
    {
        switch (name)
        {
            case "icon_gear": Gear(p); break;
            case "icon_music": Music(p); break;
            case "icon_lock": Lock(p); break;
            case "icon_coin": Coin(p); break;
            case "icon_video":
                p.FillRoundedRect(8, 27, 60, 46, 10, Ink);
                p.FillPolygon([new(62, 50), new(89, 33), new(89, 67)], Ink, inflate: 3);
                break;
            case "icon_share":
                p.Line(new(29, 50), new(71, 25), 7, Ink);
                p.Line(new(29, 50), new(71, 75), 7, Ink);
                p.FillCircle(71, 25, 13, Ink);
                p.FillCircle(29, 50, 13, Ink);
                p.FillCircle(71, 75, 13, Ink);
                break;
            case "icon_trophy": Trophy(p); break;
            case "icon_cart": Cart(p); break;
            case "icon_download": Download(p); break;
            default: throw new ArgumentException($"no icon named \"{name}\"", nameof(name));
        }
    }

    // An arrow coming down into a tray: get the app.
    static void Download(PixelPainter p)
    {
        p.Line(new(50, 12), new(50, 56), 13, Ink);
        // The shaft ends at y 56, inside this head, so no gap shows; the tip at 72 dips below the
        // tray's rim at 66 but stays above its floor at 86.
        p.FillPolygon([new(26, 46), new(74, 46), new(50, 72)], Ink, inflate: 4);
        p.Polyline([new(16, 66), new(16, 86), new(84, 86), new(84, 66)], 10, Ink);
    }

    static void Gear(PixelPainter p)
    {
        var c = new Vector2(50, 50);
        p.FillCircle(c.X, c.Y, 31, Ink);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Dir turned a quarter, giving the tooth its width. For k = 0 the corners are (76,
            // 59), (92, 56), (92, 44) and (76, 41): the base lies inside the disc of radius 31, so
            // the tooth joins it.
            var side = new Vector2(-dir.Y, dir.X);
            // Teeth taper a little towards their tips.
            p.FillPolygon([c + dir * 26 + side * 9, c + dir * 42 + side * 6, c + dir * 42 - side * 6, c + dir * 26 - side * 9], Ink, inflate: 2);
        }
        p.mode = PaintMode.Erase;
        p.FillCircle(c.X, c.Y, 13, Ink);
        p.mode = PaintMode.Normal;
    }

    static void Music(PixelPainter p)
    {
        p.FillPolygon([new(35, 24), new(82, 12), new(82, 27), new(35, 39)], Ink, inflate: 1.5f);
        p.Line(new(38, 30), new(38, 74), 7, Ink);
        p.Line(new(79, 19), new(79, 64), 7, Ink);
        Note(p, new Vector2(28, 75));
        Note(p, new Vector2(69, 65));
    }

    // A note head is a tilted oval: a short thick stroke.
    static void Note(PixelPainter p, Vector2 centre) =>
        p.Line(centre + new Vector2(-4, 2.5f), centre + new Vector2(4, -2.5f), 20, Ink);

    static void Lock(PixelPainter p)
    {
        // Half a ring from 180 degrees over the top; its ends at x 32 and 68 meet the two legs,
        // which run on into the body.
        p.Arc(50, 40, 18, 9, 180, 180, Ink);
        p.Line(new(32, 40), new(32, 52), 9, Ink);
        p.Line(new(68, 40), new(68, 52), 9, Ink);
        p.FillRoundedRect(19, 46, 62, 42, 8, Ink);
        p.mode = PaintMode.Erase;
        p.FillCircle(50, 62, 7, Ink);
        p.FillPolygon([new(46.5f, 63), new(53.5f, 63), new(52, 76), new(48, 76)], Ink, inflate: 1);
        p.mode = PaintMode.Normal;
    }

    // A coin: a rim groove and a star stamped half-deep, so a gold tint shows them darker.
    static void Coin(PixelPainter p)
    {
        p.FillCircle(50, 50, 43, Ink);
        p.mode = PaintMode.Erase;
        p.Ring(50, 50, 36, 4, Ink);
        p.FillPolygon(IconArt.StarPoints(new Vector2(50, 51.5f), 20, 9), Ink.WithAlpha(0.45f), inflate: 1.5f);
        p.mode = PaintMode.Normal;
    }

    static void Trophy(PixelPainter p)
    {
        p.FillPolygon([new(27, 15), new(73, 15), new(71, 38), new(62, 52), new(50, 57), new(38, 52), new(29, 38)], Ink, inflate: 2);
        // Angles grow clockwise, so 90 plus a sweep of 180 bulges left, and 270 bulges right.
        p.Arc(27, 30, 12, 6, 90, 180, Ink);
        p.Arc(73, 30, 12, 6, 270, 180, Ink);
        p.FillRect(45, 54, 10, 18, Ink);
        p.FillRoundedRect(32, 70, 36, 8, 3, Ink);
        p.FillRoundedRect(25, 78, 50, 9, 3, Ink);
    }

    static void Cart(PixelPainter p)
    {
        p.Polyline([new(8, 17), new(20, 17), new(31, 63), new(80, 63)], 7, Ink);
        p.FillPolygon([new(25, 30), new(87, 30), new(80, 55), new(31, 55)], Ink, inflate: 3);
        p.FillCircle(37, 80, 8, Ink);
        p.FillCircle(74, 80, 8, Ink);
    }
}
