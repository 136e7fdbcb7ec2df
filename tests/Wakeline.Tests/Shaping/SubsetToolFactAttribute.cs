namespace Wakeline.Tests.Shaping;

/// <summary>A test that runs the font subset tool; reported as skipped, with the reason, where its tools or fonts are missing.</summary>
public sealed class SubsetToolFactAttribute : FactAttribute
{
    public SubsetToolFactAttribute()
    {
        if (!File.Exists("/usr/bin/pyftsubset"))
            Skip = "pyftsubset is missing (apt-get install fonttools)";
        else if (!File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc") || !File.Exists("/usr/share/fonts/truetype/noto/NotoSansThai-Bold.ttf"))
            Skip = "the Noto fonts are missing (apt-get install fonts-noto-core fonts-noto-cjk)";
    }
}
