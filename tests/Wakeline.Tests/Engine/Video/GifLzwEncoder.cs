namespace Wakeline.Tests.Engine.Video;

/// <summary>
/// A plain LZW encoder for building test files. When the table fills it either sends a clear
/// code (what most encoders do) or keeps going with a frozen table (the "deferred clear"
/// some encoders use), so the decoder meets both.
/// </summary>
internal static class GifLzwEncoder
{
    public static byte[] Encode(ReadOnlySpan<byte> indices, int minCodeSize, bool deferredClear = false)
    {
        int clear = 1 << minCodeSize;
        var output = new List<byte>();
        int acc = 0, count = 0;
        var table = new Dictionary<int, int>();
        int next = clear + 2;
        int width = minCodeSize + 1;
        Write(output, ref acc, ref count, clear, width);
        if (indices.Length == 0)
        {
            Write(output, ref acc, ref count, clear + 1, width);
            return Finish(output, acc, count);
        }

        int prefix = indices[0];
        for (int i = 1; i < indices.Length; i++)
        {
            int c = indices[i];
            int key = (prefix << 8) | c;
            if (table.TryGetValue(key, out int code))
            {
                prefix = code;
                continue;
            }
            Write(output, ref acc, ref count, prefix, width);
            if (next < 4096)
            {
                table[key] = next++;
                // The reader learns each entry one code later, so it widens one code later too.
                if (next > 1 << width && width < 12)
                    width++;
            }
            if (next == 4096 && !deferredClear)
            {
                Write(output, ref acc, ref count, clear, width);
                table.Clear();
                next = clear + 2;
                width = minCodeSize + 1;
            }
            prefix = c;
        }
        Write(output, ref acc, ref count, prefix, width);
        // The reader catches up on that last code's entry, which may widen the end code.
        if (next < 4096 && next + 1 > 1 << width && width < 12)
            width++;
        Write(output, ref acc, ref count, clear + 1, width);
        return Finish(output, acc, count);
    }

    static byte[] Finish(List<byte> output, int acc, int count)
    {
        if (count > 0)
            output.Add((byte)acc);
        return output.ToArray();
    }

    static void Write(List<byte> output, ref int acc, ref int count, int code, int width)
    {
        acc |= code << count;
        count += width;
        while (count >= 8)
        {
            output.Add((byte)acc);
            acc >>= 8;
            count -= 8;
        }
    }
}
