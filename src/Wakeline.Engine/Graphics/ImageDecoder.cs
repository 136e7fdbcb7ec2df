using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace Wakeline.Engine.Graphics;

/// <summary>
/// Turns PNG, JPEG and BMP bytes into an RGBA texture. Pictures come from the network, so a
/// bad one must end as "no picture", never as an exception or an allocation we can't afford.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Largest width or height accepted; checked from the header, before any pixel is decoded.</summary>
    public const int MaxSide = 4096;

    /// <summary>Longest failure text; it goes into the log.</summary>
    public const int MaxFailureLength = 120;

    /// <summary>The picture, or null when the bytes are not a picture we accept.</summary>
    public static Texture2D? Decode(byte[]? data) => TryDecode(data, out var texture, out _) ? texture : null;

    public static bool TryDecode(byte[]? data, [NotNullWhen(true)] out Texture2D? texture) => TryDecode(data, out texture, out _);

    /// <summary>As <see cref="TryDecode(byte[], out Texture2D)"/>, with a short reason when it fails.</summary>
    public static bool TryDecode(byte[]? data, [NotNullWhen(true)] out Texture2D? texture, [NotNullWhen(false)] out string? failure)
    {
        texture = null;
        if (data is null || data.Length == 0)
        {
            failure = "no picture data";
            return false;
        }
        if (!LooksSupported(data))
        {
            failure = "not a PNG, JPEG or BMP picture";
            return false;
        }
        try
        {
            ImageInfo? info;
            using (var probe = new MemoryStream(data, writable: false))
                info = ImageInfo.FromStream(probe);
            if (info is not { } header)
            {
                failure = "picture header is damaged";
                return false;
            }
            if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide)
            {
                failure = $"picture is {header.Width}x{header.Height}, over the {MaxSide}x{MaxSide} limit";
                return false;
            }
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (image?.Data is null || image.Width != header.Width || image.Height != header.Height
                || image.Data.Length != image.Width * image.Height * 4)
            {
                failure = "picture data is damaged";
                return false;
            }
            texture = new Texture2D(image.Width, image.Height, image.Data);
            failure = null;
            return true;
        }
        catch (Exception e)
        {
            // The decoder reports damaged data by throwing; for us that is just a bad picture.
            failure = Printable($"picture data is damaged ({e.Message})");
            return false;
        }
    }

    // The decoder's messages may quote the bytes it choked on (a chunk type of NULs): the log
    // gets plain characters, each other one as '?', and a bounded length.
    static string Printable(string text)
    {
        var chars = new char[Math.Min(text.Length, MaxFailureLength)];
        for (int i = 0; i < chars.Length; i++)
            chars[i] = text[i] is >= ' ' and <= '~' ? text[i] : '?';
        if (text.Length > MaxFailureLength)
            chars[^1] = ')';
        return new string(chars);
    }

    // Only the three formats the game ships or fetches; the decoder knows more, and each one is more surface.
    static bool LooksSupported(byte[] d) =>
        (d.Length >= 8 && d[0] == 0x89 && d[1] == (byte)'P' && d[2] == (byte)'N' && d[3] == (byte)'G')
        || (d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF)
        || (d.Length >= 2 && d[0] == (byte)'B' && d[1] == (byte)'M');
}
