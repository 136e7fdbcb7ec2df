/*
 * Shapes a line, paints it to an RGBA picture and judges the result by its pixels alone. Paint
 * fixes every setting but the rim, so two pictures of one text differ only by that, and Count
 * sorts the solid pixels into letter and rim by their red byte.
 */
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>A shaped line painted for the 3D signs: white letters, a dark rim round them when asked.</summary>
public class LinePainterTests
{
    static LinePicture Paint(string text, string language, int rim)
    {
        var line = CommittedFonts.Shaper.Shape(text, 0, text.Length, FontStyle.Bold, language);
        return LinePainter.Paint(line, CommittedFonts.Shaper.Fonts, 72, 6, 2f, rim, (12, 22, 34, 230));
    }

    static (int White, int Dark) Count(LinePicture p)
    {
        int white = 0, dark = 0;
        for (int i = 0; i < p.Rgba.Length; i += 4)
        {
            // Pixels under half alpha are skipped, and those with red from 60 to 200 count as
            // neither, which keeps blended edges out of both totals.
            if (p.Rgba[i + 3] < 128)
                continue;
            if (p.Rgba[i] > 200)
                white++;
            else if (p.Rgba[i] < 60)
                dark++;
        }
        return (white, dark);
    }

    [Theory]
    [InlineData("FINISH", "en")]
    [InlineData("لقد فزت!", "ar")]
    [InlineData("パーフェクト！", "ja")]
    public void Letters_are_white_and_the_rim_dark_round_them(string text, string language)
    {
        var plain = Paint(text, language, rim: 0);
        var rimmed = Paint(text, language, rim: 4);
        var (white, dark) = Count(plain);
        Assert.True(white > 200, $"{white} white pixels");
        Assert.Equal(0, dark);
        var (whiteOverRim, rim) = Count(rimmed);
        Assert.True(rim > white / 4, $"{rim} rim pixels for {white} letter pixels");
        // The rim may not eat into the letters: 205 white pixels without it allow 184 to 225 with
        // it, in whole-number division.
        Assert.InRange(whiteOverRim, white * 9 / 10, white * 11 / 10);
        Assert.Equal(72 + 12, Paint("FINISH", "en", rim: 0).Height);
    }

    // A mark cut off at the picture's edge would leave ink in its first or last row.
    [Theory]
    [InlineData("FINISH", "en")]
    [InlineData("اضغط مع الاستمرار على دواسة الوقود", "ar")]
    [InlineData("คุณต้องการออกจากเกมหรือไม่?", "th")]
    [InlineData("सिक्के सफलतापूर्वक जोड़े गए", "hi")]
    public void Marks_above_and_below_the_latin_line_are_painted_whole(string text, string language)
    {
        var picture = Paint(text, language, rim: 4);
        int rowBytes = picture.Width * 4;
        for (int x = 0; x < picture.Width; x++)
        {
            // Byte 3 of each pixel is alpha, so this reads the top row and the next line the
            // bottom one.
            Assert.Equal(0, picture.Rgba[x * 4 + 3]);
            Assert.Equal(0, picture.Rgba[(picture.Height - 1) * rowBytes + x * 4 + 3]);
        }
    }
}
