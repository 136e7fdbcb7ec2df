/*
 * Carries one request from its plan to a single outcome. RunAsync resolves the link, starts the
 * time-out and picks the file or the HTTP branch; both end in ReceiveAsync, which copies the body
 * under the size cap and then saves it, hands it back as bytes or decodes it as a texture.
 * Foreseen refusals are returned as outcomes on the spot, while exceptions from either branch
 * travel up to RunAsync, where they are turned into text. The class keeps no state between
 * requests.
 */
using System.Buffers;
using System.Globalization;

namespace Wakeline.Engine.Web;

/// <summary>
/// The worker side of every request: resolve the link, fetch within the time-out and size cap,
/// and describe the result. Never throws; every failure becomes an outcome.
/// </summary>
internal static class WebFetch
{
    const int BufferSize = 64 * 1024;

    public static async Task<FetchOutcome> RunAsync(FetchPlan plan, CancellationToken abort)
    {
        if (!WebLink.TryResolve(plan.Url, plan.Kind == WebRequestKind.Texture, plan.FileRoot, out var link, out string refusal))
            return FetchOutcome.Transport(refusal);
        if (plan.Kind == WebRequestKind.Download && string.IsNullOrWhiteSpace(plan.TargetPath))
            return FetchOutcome.Transport("a download needs a target path");
        if (plan.Body is not null && link.Http is null)
            return FetchOutcome.Transport("only web links take a posted body");

        // The clock starts once, before the first connection, so redirects and the body copy all
        // draw on the same allowance.
        using var timer = new CancellationTokenSource(TimeSpan.FromSeconds(plan.TimeoutSeconds));
        // The work stops on whichever token fires first; the two sources stay separate so the
        // catch below can still tell an abort from a time-out.
        using var both = CancellationTokenSource.CreateLinkedTokenSource(abort, timer.Token);
        try
        {
            return link.FilePath is { } path
                ? await FromFileAsync(path, plan, both.Token).ConfigureAwait(false)
                : await FromHttpAsync(link.Http!, plan, both.Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Cancellation can surface as an I/O error from deep in the stack, so ask the tokens first.
            if (abort.IsCancellationRequested)
                return FetchOutcome.Transport("aborted");
            // Reached only when the caller did not abort, so a request that was both aborted and
            // late reports "aborted". The invariant culture keeps the number's form fixed: 2.5
            // reads "2.5 s" under every locale.
            if (timer.IsCancellationRequested)
                return FetchOutcome.Transport($"timed out after {plan.TimeoutSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
            return FetchOutcome.Transport(Describe(e));
        }
    }

    static async Task<FetchOutcome> FromHttpAsync(Uri uri, FetchPlan plan, CancellationToken cancel)
    {
        for (int hops = 0; ; hops++)
        {
            // A request message can be sent only once, so each hop builds a new one.
            using var request = new HttpRequestMessage(plan.Body is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (plan.Body is { } body)
            {
                request.Content = new ByteArrayContent(body);
                request.Content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(plan.ContentType!);
            }
            // Returning at the headers lets the declared length be checked before the body is
            // read, and lets the body stream through the capped copy instead of being buffered
            // whole by the client.
            using var response = await WebAccess.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            // A posted request takes its first response as the answer, even a 302, so the body is
            // never sent on to another address. A redirect status without a Location header is
            // likewise read as a plain answer.
            if (plan.Body is not null || !IsRedirect(response))
                return await ReadAnswerAsync(response, plan, cancel).ConfigureAwait(false);
            // Here hops is the number of redirects already followed. With a limit of 4, the
            // answers at hops 0 to 3 may lead on, and a redirect in answer to the fifth request
            // ends the fetch.
            if (hops == WebAccess.MaxRedirects)
                return FetchOutcome.Transport($"redirect not followed: more than {WebAccess.MaxRedirects} hops from {plan.Url}");
            // A relative Location is resolved against the current hop, not the first link: "c"
            // answered for path /a/b leads to /a/c.
            var next = new Uri(uri, response.Headers.Location!);
            // A server may send us to another web address, never to a local file or a weaker scheme.
            if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                return FetchOutcome.Transport($"redirect not followed: '{next.Scheme}:' links are not allowed");
            if (uri.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
                return FetchOutcome.Transport($"redirect not followed: from https down to http ({next})");
            uri = next;
        }
    }

    /// <summary>
    /// The "or" list is one pattern, so the Location test applies to all five codes. Other 3xx
    /// codes, such as 304, are not followed.
    /// </summary>
    static bool IsRedirect(HttpResponseMessage response) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is not null;

    static async Task<FetchOutcome> ReadAnswerAsync(HttpResponseMessage response, FetchPlan plan, CancellationToken cancel)
    {
        int code = (int)response.StatusCode;
        long? declared = response.Content.Headers.ContentLength;
        // With no declared length this comparison is false and the fetch goes on; the cap is then
        // enforced during the copy.
        if (declared > plan.MaxBytes)
            return FetchOutcome.Transport(OverCap(plan.MaxBytes));
        string? charset = response.Content.Headers.ContentType?.CharSet;
        // An HTTP error is only noted here and the body is still read, so the outcome carries the
        // server's error page too. Without a reason phrase the trim leaves "HTTP 499" with no
        // trailing space.
        string? httpError = code >= 400 ? $"HTTP {code} {response.ReasonPhrase}".TrimEnd() : null;
        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        return await ReceiveAsync(body, code, declared, charset, httpError, plan, cancel).ConfigureAwait(false);
    }

    static async Task<FetchOutcome> FromFileAsync(string path, FetchPlan plan, CancellationToken cancel)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            return FetchOutcome.Transport($"no such file '{path}'");
        // The length is a snapshot; a file that grows afterwards is still stopped by the capped
        // copy.
        if (info.Length > plan.MaxBytes)
            return FetchOutcome.Transport(OverCap(plan.MaxBytes));
        await using var body = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize, FileOptions.Asynchronous);
        // A file is no HTTP answer, so its code stays 0; success is "no error".
        return await ReceiveAsync(body, 0, info.Length, null, null, plan, cancel).ConfigureAwait(false);
    }

    static async Task<FetchOutcome> ReceiveAsync(Stream body, int code, long? declared, string? charset, string? httpError, FetchPlan plan, CancellationToken cancel)
    {
        // Only a file link (code 0) or a 2xx answer may reach the target. A download answered with
        // 404 or 304 takes the memory path below and leaves the target alone.
        bool toFile = plan.Kind == WebRequestKind.Download && httpError is null && code is 0 or (>= 200 and < 300);
        if (toFile)
        {
            // Disposing the writer without a commit deletes the temporary file, so each early
            // return or exception below cleans up after itself.
            using var temp = TempFileWriter.Create(plan.TargetPath!);
            long written = await CopyCappedAsync(body, temp.Stream, plan.MaxBytes, cancel).ConfigureAwait(false);
            if (written < 0)
                return FetchOutcome.Transport(OverCap(plan.MaxBytes));
            // Catches a body cut short before it can replace the target: 600 bytes of a declared
            // 1000 fail here, with 600 reported as received. With no declared length, the end of
            // the stream counts as complete.
            if (declared is long expected && written != expected)
                return FetchOutcome.Transport($"connection ended after {written} of {expected} bytes", written);
            await temp.CommitAsync(cancel).ConfigureAwait(false);
            return new FetchOutcome(code, false, null, null, written, charset, null);
        }

        using var memory = new MemoryStream(declared is long known ? (int)Math.Min(known, plan.MaxBytes) : 0);
        long read = await CopyCappedAsync(body, memory, plan.MaxBytes, cancel).ConfigureAwait(false);
        if (read < 0)
            return FetchOutcome.Transport(OverCap(plan.MaxBytes));
        byte[] data = memory.ToArray();
        string? error = httpError;
        // Covers download answers that are neither success nor HTTP error, such as 304, which
        // would otherwise pass as a success with no file written.
        if (error is null && plan.Kind == WebRequestKind.Download && code is not 0 and not (>= 200 and < 300))
            error = $"HTTP {code}: nothing to save";
        Texture2D? texture = null;
        // Decoding is tried only on an error-free answer. A failed decode sets the error, but the
        // outcome keeps its status code and raw bytes and is not marked as a network failure.
        if (error is null && plan.Kind == WebRequestKind.Texture && !ImageDecoder.TryDecode(data, out texture, out string? failure))
            error = failure;
        return new FetchOutcome(code, false, error, data, read, charset, texture);
    }

    /// <summary>Copy until the end of <paramref name="source"/>; -1 as soon as it goes past <paramref name="cap"/>.</summary>
    static async Task<long> CopyCappedAsync(Stream source, Stream target, long cap, CancellationToken cancel)
    {
        // The pool may hand out a larger array than asked for, hence the explicit slices in the
        // read and write.
        byte[] buffer = ArrayPool<byte>.Shared.Rent(BufferSize);
        try
        {
            long total = 0;
            while (true)
            {
                int n = await source.ReadAsync(buffer.AsMemory(0, BufferSize), cancel).ConfigureAwait(false);
                if (n == 0)
                    return total;
                total += n;
                // Tested before the write, so the target never receives more than the cap. With a
                // cap of 100, chunks of 60 and 40 pass, and one further byte gives -1.
                if (total > cap)
                    return -1;
                await target.WriteAsync(buffer.AsMemory(0, n), cancel).ConfigureAwait(false);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    static string OverCap(long cap) => $"response exceeds the size cap of {cap} bytes";

    /// <summary>
    /// The order of the arms matters: HttpIOException is itself an IOException, and the two
    /// specific HttpRequestException cases must come before the general one.
    /// </summary>
    static string Describe(Exception e) => e switch
    {
        HttpIOException io => $"connection cut: {io.Message}",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } h => $"host not found: {h.Message}",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } h => $"could not connect: {h.Message}",
        HttpRequestException h => $"request failed: {h.Message}",
        IOException io => $"I/O failure: {io.Message}",
        UnauthorizedAccessException ua => $"access denied: {ua.Message}",
        UriFormatException uf => $"malformed link: {uf.Message}",
        _ => Unexpected(e),
    };

    /// <summary>
    /// Kinds of failure not foreseen above are also logged with the whole exception, since the
    /// outcome keeps only its type and message.
    /// </summary>
    static string Unexpected(Exception e)
    {
        Log.Exception("web request", e);
        return $"unexpected failure: {e.GetType().Name}: {e.Message}";
    }
}
