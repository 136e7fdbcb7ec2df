/*
 * Lets a hash table keyed by ShapeKey be searched with a ShapeProbe, so a lookup that finds its
 * key builds no string.
 */
namespace Wakeline.Shaping;

/// <summary>Compares keys by their characters, and a probe over a caller's text with a stored key.</summary>
internal sealed class ShapeKeyComparer : IEqualityComparer<ShapeKey>, IAlternateEqualityComparer<ShapeProbe, ShapeKey>
{
    public static readonly ShapeKeyComparer Instance = new();

    public bool Equals(ShapeKey x, ShapeKey y) => x.RightToLeft == y.RightToLeft && x.Style == y.Style
        && string.Equals(x.Language, y.Language, StringComparison.Ordinal) && string.Equals(x.Text, y.Text, StringComparison.Ordinal);

    public int GetHashCode(ShapeKey key) => Hash(key.Text, key.RightToLeft, key.Style, key.Language);

    public bool Equals(ShapeProbe probe, ShapeKey key) => probe.RightToLeft == key.RightToLeft && probe.Style == key.Style
        && string.Equals(probe.Language, key.Language, StringComparison.Ordinal) && probe.Text.SequenceEqual(key.Text);

    /// <summary>
    /// Must equal the hash of the key Create makes from this probe, or a stored key would be
    /// missed; hence the shared Hash.
    /// </summary>
    public int GetHashCode(ShapeProbe probe) => Hash(probe.Text, probe.RightToLeft, probe.Style, probe.Language);

    /// <summary>
    /// Copies the characters into a new string, so the stored key outlives the probe's span.
    /// </summary>
    public ShapeKey Create(ShapeProbe probe) => new(probe.Text.ToString(), probe.RightToLeft, probe.Style, probe.Language);

    /// <summary>
    /// Ordinal like both Equals: "ja" and "JA" are different languages here.
    /// </summary>
    static int Hash(ReadOnlySpan<char> text, bool rtl, FontStyle style, string language) =>
        HashCode.Combine(string.GetHashCode(text, StringComparison.Ordinal), rtl, style, StringComparer.Ordinal.GetHashCode(language));
}
