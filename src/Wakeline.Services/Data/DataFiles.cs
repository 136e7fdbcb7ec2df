using System.Text;

namespace Wakeline.Services.Data;

/// <summary>Bounded reads of the server's own files.</summary>
static class DataFiles
{
    /// <summary>
    /// The file's bytes; null when it does not exist. Only a regular file is read
    /// (<see cref="RegularFile.NotRegularException"/> otherwise), and only up to <paramref name="cap"/>
    /// bytes counted as they come (<see cref="TooLargeException"/> past it): a size the system
    /// reports is never trusted.
    /// </summary>
    public static async Task<byte[]?> ReadAsync(string path, int cap, CancellationToken ct)
    {
        var stream = RegularFile.OpenRead(path);
        if (stream is null)
            return null;
        await using (stream)
        {
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int n;
            while ((n = await stream.ReadAsync(chunk, ct)) > 0)
            {
                if (buffer.Length + n > cap)
                    throw new TooLargeException(path, cap);
                buffer.Write(chunk, 0, n);
            }
            return buffer.ToArray();
        }
    }

    /// <summary>The file as text, a leading byte-order mark dropped; null when it does not exist.</summary>
    public static async Task<string?> ReadTextAsync(string path, int cap, CancellationToken ct) =>
        await ReadAsync(path, cap, ct) is { } bytes ? Encoding.UTF8.GetString(WithoutByteOrderMark(bytes)) : null;

    /// <summary>A hand-saved file often starts with a UTF-8 byte-order mark; it says nothing about the content.</summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(Encoding.UTF8.Preamble.Length) : bytes;

    public sealed class TooLargeException(string path, int cap)
        : IOException($"{Path.GetFileName(path)} is larger than {cap / 1024} KB");
}
