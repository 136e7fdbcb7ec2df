/*
 * Holds a colour and derives others from it by straight-line mixing, with Darker and Lighter as
 * mixes towards a bluish near-black and White.
 */
using System.Globalization;

namespace Wakeline.Services.Pictures;

/// <summary>A colour with components from 0 to 1.</summary>
readonly record struct Rgb(float R, float G, float B)
{
    public static readonly Rgb White = new(1, 1, 1);

    /// <summary>
    /// t = 0 keeps this colour and 1 gives the other; t is not clamped.
    /// </summary>
    public Rgb Mix(Rgb other, float t) => new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t);

    public Rgb Darker(float t) => Mix(new Rgb(0.02f, 0.03f, 0.06f), t);

    public Rgb Lighter(float t) => Mix(White, t);

    /// <summary>"#RRGGBB"; anything else gives <paramref name="fallback"/>.</summary>
    public static Rgb Parse(string? hex, Rgb fallback)
    {
        if (hex is not { Length: 7 } || hex[0] != '#' ||
            !int.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int v))
            return fallback;
        // "#FF8000" gives 1, about 0.502 and 0.
        return new Rgb(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
