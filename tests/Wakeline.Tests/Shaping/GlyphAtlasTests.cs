/*
 * Checks the atlas that hands out places for glyph pictures, using the committed fonts. Each test
 * builds its own atlas, so the entry and page counts start from nothing and do not depend on test
 * order. Get both looks up and fills: a first request rasterises the glyph and reserves a
 * rectangle on a page, and a repeat returns the same place. The last test leaves the atlas out and
 * compares the two rasterisers of a font with each other.
 */
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>The glyph atlas: keyed by font, filled on demand, pictures copied where it says.</summary>
public class GlyphAtlasTests
{
    [Fact]
    public void The_same_glyph_id_in_two_fonts_is_two_entries()
    {
        var atlas = new GlyphAtlas(CommittedFonts.Shaper.Fonts);
        int glyph = CommittedFonts.Font(TextFont.NotoThai).GlyphOf('ก');
        var thai = atlas.Get(TextFont.NotoThai, glyph);
        var lato = atlas.Get(TextFont.LatoBold, glyph);
        Assert.Equal(2, atlas.Count);
        // Both places must hold a picture, or the comparison of positions below would say nothing
        // about sharing.
        Assert.False(thai.IsEmpty || lato.IsEmpty);
        Assert.NotEqual((thai.Page, thai.X, thai.Y), (lato.Page, lato.X, lato.Y));
        Assert.Equal(thai, atlas.Get(TextFont.NotoThai, glyph));
        Assert.Equal(2, atlas.Count);
    }

    [Fact]
    public void A_glyph_is_rasterised_into_its_place_and_marks_those_rows_for_upload()
    {
        var atlas = new GlyphAtlas(CommittedFonts.Shaper.Fonts);
        var lato = CommittedFonts.Font(TextFont.LatoBold);
        var place = atlas.Get(TextFont.LatoBold, lato.GlyphOf('W'));
        var sdf = lato.RasteriseSdf(lato.GlyphOf('W'));
        var page = atlas.Pages[place.Page];
        Assert.Equal((sdf.Width, sdf.Height, sdf.Left, sdf.Top), (place.Width, place.Height, place.Left, place.Top));
        // A page stores two bytes a pixel and the distance is the second, hence * 2 + 1. With page
        // size 160, the pixel at x 3, y 2 is read from (2 * 160 + 3) * 2 + 1 = 647.
        for (int row = 0; row < sdf.Height; row++)
            for (int col = 0; col < sdf.Width; col++)
                Assert.Equal(sdf.Pixels[row * sdf.Width + col], page.Pixels[((place.Y + row) * page.Size + place.X + col) * 2 + 1]);
        Assert.True(page.DirtyTop <= place.Y && page.DirtyBottom >= place.Y + place.Height);
        Assert.True(atlas.Get(TextFont.LatoBold, lato.GlyphOf(' ')).IsEmpty);
    }

    [Fact]
    public void A_full_page_opens_the_next()
    {
        // Pages this small cannot hold the 26 capitals together, so the atlas has to open another.
        var atlas = new GlyphAtlas(CommittedFonts.Shaper.Fonts, pageSize: 160);
        var lato = CommittedFonts.Font(TextFont.LatoBold);
        var places = "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(c => atlas.Get(TextFont.LatoBold, lato.GlyphOf(c))).ToList();
        Assert.True(atlas.Pages.Count > 1);
        // No two glyphs of a page overlap.
        foreach (var a in places)
            foreach (var b in places.Where(b => b != a && b.Page == a.Page))
                Assert.True(a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y);
    }

    [Theory]
    [InlineData(TextFont.NotoJapanese, '線')]
    [InlineData(TextFont.NotoJapanese, '水')]
    [InlineData(TextFont.NotoDevanagari, 'क')]
    [InlineData(TextFont.LatoBold, 'W')]
    public void A_distance_field_fills_what_the_outline_covers_even_where_its_contours_overlap(TextFont fontId, char c)
    {
        var font = CommittedFonts.Font(fontId);
        int glyph = font.GlyphOf(c);
        var field = font.RasteriseSdf(glyph);
        var cover = font.RasteriseCoverage(glyph, font.PixelsPerEm);
        int agree = 0, total = 0;
        for (int y = 0; y < cover.Height; y++)
            for (int x = 0; x < cover.Width; x++)
            {
                // The two pictures have different margins, so a pixel goes through the glyph's own
                // origin: with cover.Left 2 and field.Left -3, column 0 of the coverage is column
                // 5 of the field.
                int fx = x + cover.Left - field.Left, fy = y + cover.Top - field.Top;
                bool inField = fx >= 0 && fy >= 0 && fx < field.Width && fy < field.Height && field.Pixels[fy * field.Width + fx] >= 128;
                bool covered = cover.Pixels[y * cover.Width + x] >= 128;
                // Pixels outside both shapes are not counted; otherwise empty background would
                // raise the agreement.
                if (inField || covered)
                {
                    total++;
                    if (inField == covered)
                        agree++;
                }
            }
        Assert.True(agree >= total * 0.9, $"{agree} of {total} pixels agree");
    }
}

