using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Wakeline.Services.Faults;

/// <summary>
/// Answers a request the way faults.json says, before or around the honest route. Every wait
/// ends when the client goes away or the server stops, so a fault never holds the server up.
/// </summary>
sealed class FaultMiddleware(RequestDelegate next, FaultTable table, IHostApplicationLifetime lifetime, ILogger<FaultMiddleware> log)
{
    public const long HugeBytes = 50L * 1024 * 1024;
    public static readonly TimeSpan StallTime = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan TrickleStep = TimeSpan.FromMilliseconds(100);

    const string ErrorPage =
        "<!DOCTYPE html>\n<html><head><title>500 Internal Server Error</title></head>\n" +
        "<body><h1>Internal Server Error</h1><p>The server met a problem and could not complete your request.</p></body></html>\n";

    // Starts like a document and breaks off inside a string.
    const string BrokenJson = "{\"MenuAd\": {\"excludeMenuAds\": [\"com.wakeline.harb";

    static readonly byte[] HugeChunk = BuildHugeChunk();

    public async Task InvokeAsync(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        Fault? fault = await table.ForAsync(path, context.RequestAborted);
        if (fault is not { } f)
        {
            await next(context);
            return;
        }
        log.FaultAnswered(f, path);
        using var ends = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
        try
        {
            await AnswerAsync(f, context, ends.Token);
        }
        catch (OperationCanceledException) when (ends.IsCancellationRequested)
        {
            // The client left or the server is stopping: nothing more to say.
            log.FaultEndedEarly(f, path,
                lifetime.ApplicationStopping.IsCancellationRequested ? "the server stops" : "the client left");
            context.Abort();
        }
    }

    async Task AnswerAsync(Fault fault, HttpContext context, CancellationToken ct)
    {
        var response = context.Response;
        switch (fault)
        {
            case Fault.Html500:
                response.StatusCode = StatusCodes.Status500InternalServerError;
                response.ContentType = "text/html; charset=utf-8";
                await response.WriteAsync(ErrorPage, ct);
                break;
            case Fault.Malformed:
                response.ContentType = "application/json; charset=utf-8";
                await response.WriteAsync(BrokenJson, ct);
                break;
            case Fault.Huge:
                await HugeAsync(response, ct);
                break;
            case Fault.Stall:
                await Task.Delay(StallTime, ct);
                await next(context);
                break;
            case Fault.Reset:
                context.Abort();
                break;
            case Fault.Trickle:
                await TrickleAsync(context, ct);
                break;
        }
    }

    // Streamed from one reused chunk, so 50 MB never sits in memory; no length is declared,
    // so a client learns the size only by reading.
    static async Task HugeAsync(HttpResponse response, CancellationToken ct)
    {
        response.ContentType = "application/json; charset=utf-8";
        await response.Body.WriteAsync("{\"pad\": \""u8.ToArray(), ct);
        for (long sent = 0; sent < HugeBytes; sent += HugeChunk.Length)
            await response.Body.WriteAsync(HugeChunk, ct);
    }

    // The honest answer is made first, then let out one byte at a time.
    async Task TrickleAsync(HttpContext context, CancellationToken ct)
    {
        // Slow on purpose: the server's own minimum send rate must not cut it short.
        if (context.Features.Get<IHttpMinResponseDataRateFeature>() is { } rate)
            rate.MinDataRate = null;
        var wire = context.Features.Get<IHttpResponseBodyFeature>()!;
        using var captured = new MemoryStream();
        context.Features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(captured));
        try
        {
            await next(context);
        }
        finally
        {
            context.Features.Set(wire);
        }
        byte[] body = captured.ToArray();
        context.Response.ContentLength = body.Length;
        for (int i = 0; i < body.Length; i++)
        {
            await wire.Stream.WriteAsync(body.AsMemory(i, 1), ct);
            await wire.Stream.FlushAsync(ct);
            await Task.Delay(TrickleStep, ct);
        }
    }

    static byte[] BuildHugeChunk()
    {
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'~');
        return chunk;
    }
}
