/*
 * Reads a font's metrics, character map and kerning straight from its big-endian bytes. The
 * constructor locates the tables, rejects fonts without usable metrics or a supported map, and
 * copies kerning pairs into a dictionary. Character and advance lookups go back to the byte array
 * each time, through the offsets found then. A caller turns a code point into a glyph id with
 * GlyphId, then passes ids to Advance and Kerning; values come back in font units, to be scaled by
 * unitsPerEm.
 */
using System.Buffers.Binary;

namespace Wakeline.Engine.Graphics;

/// <summary>
/// The few tables of a TrueType file the text layout needs and Raylib does not give: exact
/// advances, the vertical metrics, which characters the font has, and pair kerning.
/// </summary>
/// <remarks>
/// A shaping library takes this over when text needs more than one glyph per character (other
/// scripts, ligatures, GPOS kerning); for these few tables a native one would be far more than
/// the 0.4 ms this spends reading a font.
/// </remarks>
public sealed class TrueTypeInfo
{
    /// <summary>
    /// Kept by reference and read by later lookups, so the caller must not alter the array
    /// afterwards.
    /// </summary>
    readonly byte[] _d;
    readonly int _hmtx, _numHMetrics, _cmapSub, _cmapFormat;
    /// <summary>
    /// Keyed by left glyph in the upper 16 bits and right glyph in the lower 16.
    /// </summary>
    readonly Dictionary<uint, short> _kern = new();

    public int unitsPerEm { get; }
    public int ascender { get; }
    public int descender { get; }
    public int lineGap { get; }

    public TrueTypeInfo(byte[] data)
    {
        _d = data;
        if (data.Length < 12)
            throw new InvalidDataException("not a TrueType font");
        int head = Table("head"), hhea = Table("hhea");
        _hmtx = Table("hmtx");
        int cmap = Table("cmap");
        if (head < 0 || hhea < 0 || _hmtx < 0 || cmap < 0)
            throw new InvalidDataException("TrueType font lacks head, hhea, hmtx or cmap");
        unitsPerEm = U16(head + 18);
        ascender = I16(hhea + 4);
        descender = I16(hhea + 6);
        lineGap = I16(hhea + 8);
        _numHMetrics = U16(hhea + 34);
        // Rejecting an ascender at or below the descender keeps lineUnits positive, and at least
        // one metric keeps the index in Advance from becoming -1.
        if (unitsPerEm <= 0 || ascender <= descender || _numHMetrics == 0)
            throw new InvalidDataException("TrueType font has unusable metrics");
        (_cmapSub, _cmapFormat) = PickCmap(cmap);
        if (_cmapSub < 0)
            throw new InvalidDataException("TrueType font has no Unicode character map");
        // Kerning is optional: a missing table arrives as -1 and leaves the dictionary empty.
        ReadKerning(Table("kern"));
    }

    /// <summary>Font units from the top of a line to the bottom (what Raylib scales to its pixel height).</summary>
    public int lineUnits => ascender - descender;

    public int GlyphId(int codepoint)
    {
        if (codepoint < 0)
            return 0;
        // Format 4 holds 16-bit codes, so anything above 0xFFFF is reported as glyph 0, the
        // missing glyph.
        return _cmapFormat == 12 ? Format12(codepoint) : codepoint > 0xFFFF ? 0 : Format4(codepoint);
    }

    public bool Has(int codepoint) => GlyphId(codepoint) != 0;

    /// <summary>Advance of a glyph in font units.</summary>
    public int Advance(int glyphId)
    {
        // Glyphs past the last full metric share its advance: with 3 metrics, glyph 10 reads entry
        // 2.
        int i = Math.Min(glyphId, _numHMetrics - 1);
        return U16(_hmtx + i * 4);
    }

    /// <summary>Kerning between two glyphs in font units (0 when the pair has none).</summary>
    public int Kerning(int leftGlyph, int rightGlyph) =>
        _kern.TryGetValue(((uint)leftGlyph << 16) | (uint)rightGlyph, out var v) ? v : 0;

    /// <summary>
    /// Scans the directory of 16-byte records after the 12-byte header and returns the table's
    /// offset, or -1 when the tag is absent or the offset lies past the end of the data.
    /// </summary>
    int Table(string tag)
    {
        int n = U16(4);
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + 16 * i;
            if (rec + 16 > _d.Length)
                break;
            if (_d[rec] == tag[0] && _d[rec + 1] == tag[1] && _d[rec + 2] == tag[2] && _d[rec + 3] == tag[3])
            {
                // Held as a long so that an offset above the int range fails the length check
                // instead of turning negative.
                long off = BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(rec + 8));
                return off < _d.Length ? (int)off : -1;
            }
        }
        return -1;
    }

    (int Offset, int Format) PickCmap(int cmap)
    {
        int n = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(rec + 4));
            int format = U16(sub);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 3,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            // The strict comparison keeps the first of equally ranked maps; unsupported ones rank
            // -1 and never replace the start value, so best stays -1 if none fits.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = sub;
                bestFormat = format;
            }
        }
        return (best, bestFormat);
    }

    int Format4(int cp)
    {
        int segX2 = U16(_cmapSub + 6);
        // Four parallel arrays follow the header; segX2 is twice the segment count, hence already
        // the byte length of one array. The extra 2 skips a padding word after the end codes.
        int ends = _cmapSub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        int lo = 0, hi = segX2 / 2 - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            int end = U16(ends + mid * 2);
            // The binary search relies on segments being sorted by end code.
            if (cp > end) { lo = mid + 1; continue; }
            int start = U16(starts + mid * 2);
            if (cp < start) { hi = mid - 1; continue; }
            int delta = I16(deltas + mid * 2);
            int rangeAt = ranges + mid * 2;
            int range = U16(rangeAt);
            // Without a range offset the glyph is the code plus delta, modulo 65536: code 65 with
            // delta -29 gives glyph 36.
            if (range == 0)
                return (cp + delta) & 0xFFFF;
            // The range offset counts from the position of its own entry, not from the table's
            // start.
            int at = rangeAt + range + (cp - start) * 2;
            if (at + 2 > _d.Length)
                return 0;
            int g = U16(at);
            // Glyph 0 means missing and must not be shifted by delta into a real glyph.
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    int Format12(int cp)
    {
        long groups = BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(_cmapSub + 12));
        for (long i = 0; i < groups; i++)
        {
            int g = _cmapSub + 16 + (int)(i * 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(g));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(g + 4));
            // Groups map consecutive codes to consecutive glyphs: if a group starts at 1000 with
            // glyph 500, code 1002 gives 502.
            if (cp >= start && cp <= end)
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(_d.AsSpan(g + 8)) + (cp - start));
        }
        return 0;
    }

    void ReadKerning(int kern)
    {
        if (kern < 0 || U16(kern) != 0)
            return;
        int tables = U16(kern + 2);
        int sub = kern + 4;
        for (int t = 0; t < tables && sub + 14 <= _d.Length; t++)
        {
            int length = U16(sub + 2), coverage = U16(sub + 4);
            // Horizontal, format 0 pairs only; that is what the game's fonts carry.
            if ((coverage >> 8) == 0 && (coverage & 1) != 0)
            {
                int pairs = U16(sub + 6);
                for (int i = 0; i < pairs; i++)
                {
                    int p = sub + 14 + i * 6;
                    if (p + 6 > _d.Length)
                        break;
                    // Pairs are 6 bytes: left, right, value. A pair repeated later replaces the
                    // earlier value.
                    _kern[((uint)U16(p) << 16) | (uint)U16(p + 2)] = (short)I16(p + 4);
                }
            }
            if (length <= 0)
                break;
            sub += length;
        }
    }

    /// <summary>
    /// Reads past the end give 0 instead of throwing, so truncated data looks like zero fields to
    /// the callers' checks.
    /// </summary>
    int U16(int at) => at + 2 <= _d.Length ? BinaryPrimitives.ReadUInt16BigEndian(_d.AsSpan(at)) : 0;
    int I16(int at) => at + 2 <= _d.Length ? BinaryPrimitives.ReadInt16BigEndian(_d.AsSpan(at)) : 0;
}
