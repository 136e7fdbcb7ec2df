using StbImageWriteSharp;

namespace Wakeline.Services.Pictures;

/// <summary>Baseline JPEG of 8-bit RGB rows, through stb_image_write.</summary>
static class JpegEncoder
{
    // High enough that the sky's gradient shows no blocks; the posters stay well under 200 KB.
    const int Quality = 90;

    public static byte[] Encode(int width, int height, byte[] rgb)
    {
        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, jpeg, Quality);
        return jpeg.ToArray();
    }
}
