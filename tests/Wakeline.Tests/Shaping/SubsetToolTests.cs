using System.Diagnostics;
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>tools/fonts/subset-fonts.py cuts each font to the characters of the texts it is given, and what shaping needs.</summary>
public class SubsetToolTests
{
    [SubsetToolFact]
    public void A_small_text_keeps_its_characters_and_shaping_needs()
    {
        using var dir = new TempFolder("subset");
        var table = dir.File("table.tsv");
        File.WriteAllText(table, "Key\tArabic\tThai\tHindi\tJapanese\nA\tعملة\tน้ำ\tक्षेत्र\t直線\nB\t\t\t\tCaptain\n");
        var fonts = Directory.CreateDirectory(dir.File("fonts")).FullName;
        var tool = new ProcessStartInfo("/usr/bin/python3", [Path.Combine(CommittedFonts.RepositoryRoot, "tools", "fonts", "subset-fonts.py"), "--out", fonts, "--table", table])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using (var run = Process.Start(tool)!)
        {
            string said = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
            run.WaitForExit();
            Assert.True(run.ExitCode == 0, said);
        }
        FontFile Open(string file, TextFont id) => FontFile.Open(id, File.ReadAllBytes(Path.Combine(fonts, file)));
        using var arabic = Open("NotoSansArabic-Bold.ttf", TextFont.NotoArabic);
        using var thai = Open("NotoSansThai-Bold.ttf", TextFont.NotoThai);
        using var hindi = Open("NotoSansDevanagari-Bold.ttf", TextFont.NotoDevanagari);
        using var japanese = Open("NotoSansCJKjp-Bold.otf", TextFont.NotoJapanese);
        Assert.All("عملة", c => Assert.True(arabic.Has(c)));
        // SARA AM shapes through NIKHAHIT and SARA AA, which the text does not name.
        Assert.All("น้ำ\u0E4D\u0E32", c => Assert.True(thai.Has(c)));
        Assert.All("क्षेत्र", c => Assert.True(hindi.Has(c)));
        Assert.True(japanese.Has('直') && japanese.Has('線'));
        // Only the texts' characters: a Han character they do not use, and the key column, stay out.
        Assert.False(japanese.Has('骨'));
        Assert.False(arabic.Has('ب'));
        Assert.True(File.Exists(Path.Combine(fonts, "NotoSansCJK-OFL.txt")));
    }
}
