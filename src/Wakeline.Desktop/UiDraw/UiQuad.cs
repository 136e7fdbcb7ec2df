namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// One recorded piece of the interface: four corners in window pixels with their texture
/// coordinates (top-down), one colour, the texture and whether the text shader draws it. A
/// triangle is a quad with its last corner twice.
/// </summary>
internal struct UiQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;
    public uint Texture;
    /// <summary>Changes whenever the texture's pixels do, so a cached picture of it is known to be stale.</summary>
    public int TextureVersion;
    public byte R, G, B, A;
    public bool Text;
    public float MinX, MinY, MaxX, MaxY;

    public void ComputeBounds()
    {
        MinX = MathF.Min(MathF.Min(P0.X, P1.X), MathF.Min(P2.X, P3.X));
        MaxX = MathF.Max(MathF.Max(P0.X, P1.X), MathF.Max(P2.X, P3.X));
        MinY = MathF.Min(MathF.Min(P0.Y, P1.Y), MathF.Min(P2.Y, P3.Y));
        MaxY = MathF.Max(MathF.Max(P0.Y, P1.Y), MathF.Max(P2.Y, P3.Y));
    }

    /// <summary>A 64-bit digest of everything that decides the quad's pixels.</summary>
    public readonly ulong Hash()
    {
        ulong h = 0xCBF29CE484222325UL;
        h = Mix(h, P0); h = Mix(h, P1); h = Mix(h, P2); h = Mix(h, P3);
        h = Mix(h, T0); h = Mix(h, T1); h = Mix(h, T2); h = Mix(h, T3);
        h = Mix(h, Texture | (ulong)(uint)TextureVersion << 32);
        h = Mix(h, (ulong)R | (ulong)G << 8 | (ulong)B << 16 | (ulong)A << 24 | (Text ? 1UL << 32 : 0UL));
        return h;
    }

    static ulong Mix(ulong h, Vector2 v) =>
        Mix(h, BitConverter.SingleToUInt32Bits(v.X) | (ulong)BitConverter.SingleToUInt32Bits(v.Y) << 32);

    /// <summary>Fold a value into a running digest (a multiply-xorshift round).</summary>
    public static ulong Mix(ulong h, ulong value)
    {
        h ^= value;
        h *= 0x9E3779B97F4A7C15UL;
        return h ^ (h >> 29);
    }
}
