using System.Text;

namespace Wakeline.Tests.Engine.Web;

/// <summary>One request on the loopback server and the ways a test can answer it.</summary>
public sealed class LoopbackExchange(string path, Stream stream, CancellationToken cancel)
{
    public string Path { get; } = path;

    public Task SendAsync(int status, string body) =>
        SendAsync(status, Encoding.UTF8.GetBytes(body), "text/plain; charset=utf-8");

    public async Task SendAsync(int status, byte[] body, string contentType = "application/octet-stream")
    {
        await HeadAsync(status, $"Content-Type: {contentType}", $"Content-Length: {body.Length}");
        await WriteAsync(body);
    }

    /// <summary>Status line and headers; the connection always closes after the answer.</summary>
    public Task HeadAsync(int status, params string[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} Status{status}\r\nConnection: close\r\n");
        foreach (string h in headers)
            head.Append(h).Append("\r\n");
        head.Append("\r\n");
        return WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
    }

    public async Task WriteAsync(byte[] bytes)
    {
        await stream.WriteAsync(bytes, cancel);
        await stream.FlushAsync(cancel);
    }

    /// <summary>A chunked body, one chunk per array, with the closing chunk.</summary>
    public async Task SendChunkedAsync(int status, params byte[][] chunks)
    {
        await HeadAsync(status, "Content-Type: application/octet-stream", "Transfer-Encoding: chunked");
        foreach (byte[] chunk in chunks)
        {
            await WriteAsync(Encoding.ASCII.GetBytes($"{chunk.Length:X}\r\n"));
            await WriteAsync(chunk);
            await WriteAsync("\r\n"u8.ToArray());
        }
        await WriteAsync("0\r\n\r\n"u8.ToArray());
    }

    public Task RedirectAsync(string location) => HeadAsync(302, $"Location: {location}", "Content-Length: 0");

    /// <summary>Hold the connection open without a word until the test ends.</summary>
    public Task StallAsync() => Task.Delay(Timeout.Infinite, cancel);
}
