namespace Wakeline.Tests.Engine.Video;

/// <summary>
/// Eight named colours so fixtures and expectations can be drawn as rows of letters;
/// '.' stands for a transparent canvas pixel.
/// </summary>
internal static class GifTestPalette
{
    public const string Key = "KRGBWYCM";

    public static readonly byte[] Rgb =
    [
        0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255,
        255, 255, 255, 255, 255, 0, 0, 255, 255, 255, 0, 255,
    ];

    /// <summary>Render RGBA pixels back to letters; '?' marks a colour that is not in the table.</summary>
    public static string[] ToRows(byte[] rgba, int width, int height)
    {
        var rows = new string[height];
        var line = new char[width];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                line[x] = Letter(rgba.AsSpan((y * width + x) * 4, 4));
            rows[y] = new string(line);
        }
        return rows;
    }

    static char Letter(ReadOnlySpan<byte> p)
    {
        if (p[3] == 0 && p[0] == 0 && p[1] == 0 && p[2] == 0)
            return '.';
        if (p[3] != 255)
            return '?';
        for (int i = 0; i < Key.Length; i++)
            if (Rgb[i * 3] == p[0] && Rgb[i * 3 + 1] == p[1] && Rgb[i * 3 + 2] == p[2])
                return Key[i];
        return '?';
    }
}
