using Raylib_cs;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Noise baked once into tiling textures, so the sky and the sea read a texel where they used
/// to sum octaves of noise for every pixel of every frame (a software renderer pays for each).
/// </summary>
internal sealed class NoiseTextures : IDisposable
{
    /// <summary>Lattice cells across the water detail texture; shaders divide noise coordinates by it.</summary>
    public const int DetailCells = 16;
    /// <summary>Lattice cells across the cloud texture.</summary>
    public const int CloudCells = 8;
    /// <summary>The step of the ripple's finite difference, in lattice cells.</summary>
    public const float RippleStep = 0.37f;
    /// <summary>
    /// The foam's lace and specks share the ripple layers' texels but are noise of their own
    /// scale: these many cells across, so that read at the ripples' scales they come out at the
    /// foam's (lace about 0.56 of the coarse layer, specks about 1.15 of the fine one).
    /// </summary>
    const int LaceCells = 10, SpeckCells = 18;
    /// <summary>The step toward the sun at which a cloud's lit side is judged, in lattice cells.</summary>
    public const float CloudLightStep = 0.04f;

    const int DetailSize = 256, CloudSize = 512;

    /// <summary>
    /// Water detail: red and green the ripple slope (a difference of noise across x and across z,
    /// stored about 0.5), blue the foam's ridged noise, alpha a second noise for foam specks.
    /// </summary>
    public Texture2D Detail { get; }

    /// <summary>
    /// Clouds: red the density (five octaves of noise), green and blue how much it changes one
    /// light step along x and along z (stored about 0.5, doubled), so one read gives both the
    /// cloud and how its sunward side is lit.
    /// </summary>
    public Texture2D Clouds { get; }

    public NoiseTextures()
    {
        // The ripples are read unfiltered across distance, as the noise they replace was: cheaper,
        // and their fading with distance keeps the far sea from sparkling too much. The clouds
        // reach the horizon, where only their mipmaps keep them from breaking up.
        Detail = Upload(BakeDetail(), DetailSize, mipmaps: false);
        Clouds = Upload(BakeClouds(), CloudSize, mipmaps: true);
    }

    internal static byte[] BakeDetail()
    {
        var ripple = new NoiseField(DetailCells, 11);
        var foam = new NoiseField(LaceCells, 23);
        var specks = new NoiseField(SpeckCells, 37);
        var pixels = new byte[DetailSize * DetailSize * 4];
        const float k = DetailCells / (float)DetailSize;
        Parallel.For(0, DetailSize, y =>
        {
            for (int x = 0; x < DetailSize; x++)
            {
                float u = x * k, v = y * k;
                float n = ripple.At(u, v);
                float dx = n - ripple.At(u + RippleStep, v);
                float dz = n - ripple.At(u, v + RippleStep);
                const float lace = LaceCells / (float)DetailCells, speck = SpeckCells / (float)DetailCells;
                float ridges = 1f - MathF.Abs(foam.Fbm(u * lace, v * lace, 4) * 2f - 1f);
                int i = (y * DetailSize + x) * 4;
                pixels[i] = ToByte(0.5f + dx);
                pixels[i + 1] = ToByte(0.5f + dz);
                pixels[i + 2] = ToByte(ridges);
                pixels[i + 3] = ToByte(specks.At(u * speck, v * speck));
            }
        });
        return pixels;
    }

    internal static byte[] BakeClouds()
    {
        var field = new NoiseField(CloudCells, 5);
        var pixels = new byte[CloudSize * CloudSize * 4];
        const float k = CloudCells / (float)CloudSize;
        Parallel.For(0, CloudSize, y =>
        {
            for (int x = 0; x < CloudSize; x++)
            {
                float u = x * k, v = y * k;
                float d = field.Fbm(u, v, 5);
                int i = (y * CloudSize + x) * 4;
                pixels[i] = ToByte(d);
                pixels[i + 1] = ToByte(0.5f + (field.Fbm(u + CloudLightStep, v, 5) - d) * 2f);
                pixels[i + 2] = ToByte(0.5f + (field.Fbm(u, v + CloudLightStep, 5) - d) * 2f);
                pixels[i + 3] = 255;
            }
        });
        return pixels;
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    static Texture2D Upload(byte[] pixels, int size, bool mipmaps)
    {
        var texture = RaylibConvert.UploadTexture(pixels, size, size, PixelFormat.UncompressedR8G8B8A8);
        if (mipmaps)
            Raylib.GenTextureMipmaps(ref texture);
        // Bilinear within the nearest mip level: half the texel reads of trilinear, and these
        // soft fields show no seam where the level changes.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Detail);
        Raylib.UnloadTexture(Clouds);
    }
}
