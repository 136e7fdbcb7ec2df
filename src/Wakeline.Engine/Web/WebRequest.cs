using System.Text;

namespace Wakeline.Engine.Web;

/// <summary>
/// One web request, shaped the way game routines use it: make it, set <see cref="timeout"/> or
/// <see cref="maxBytes"/>, <c>yield return request.SendWebRequest()</c>, then read the results.
/// The work runs off the main thread; every result field and <see cref="isDone"/> change together,
/// on the main thread, through <see cref="TickQueue"/>.
/// </summary>
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    readonly WebRequestKind _kind;
    byte[]? _body;
    string? _contentType;
    readonly CancellationTokenSource _abort = new();
    FetchOutcome? _outcome;
    Action<WebRequest>? _completed;
    string? _text;
    bool _sent;
    bool _disposed;

    WebRequest(string url, WebRequestKind kind, string? targetPath)
    {
        this.url = url ?? "";
        _kind = kind;
        this.targetPath = targetPath;
    }

    /// <summary>Fetch a body into memory (<see cref="text"/>, <see cref="data"/>).</summary>
    public static WebRequest Get(string url) => new(url, WebRequestKind.Get, null);

    /// <summary>
    /// Send <paramref name="body"/> as a POST and fetch the answer into memory, as <see cref="Get"/>
    /// does. Redirects are not followed: a form posted once is never posted again elsewhere.
    /// </summary>
    public static WebRequest Post(string url, byte[] body, string contentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentException.ThrowIfNullOrEmpty(contentType);
        return new(url, WebRequestKind.Get, null) { _body = body, _contentType = contentType };
    }

    /// <summary>Stream a body into <paramref name="targetPath"/>, replacing it only when the whole body arrived.</summary>
    public static WebRequest Download(string url, string targetPath) => new(url, WebRequestKind.Download, targetPath);

    /// <summary>Fetch and decode a picture; also takes a plain path inside <see cref="WebAccess.FileRoot"/>.</summary>
    public static WebRequest GetTexture(string url) => new(url, WebRequestKind.Texture, null);

    /// <summary>
    /// Download without a request object. <paramref name="onDone"/> runs on a worker thread, not the
    /// main thread: the caller forwards it wherever it needs to be. Exceptions from it are logged.
    /// </summary>
    public static void DownloadFile(string url, string targetPath, Action<DownloadResult> onDone,
        double timeoutSeconds = 0, long maxBytes = 0, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var plan = new FetchPlan(url ?? "", WebRequestKind.Download, targetPath,
            WebAccess.EffectiveTimeout(timeoutSeconds), WebAccess.EffectiveMaxBytes(maxBytes), WebAccess.FileRoot);
        var run = WebRunState.Began();
        // The token goes to the fetch, not to Task.Run: a download cancelled before its worker
        // starts must still report (as cancelled) and end its count of open requests.
        _ = Task.Run(async () =>
        {
            var o = await WebFetch.RunAsync(plan, cancel).ConfigureAwait(false);
            if (o.Error is not null)
                Log.Debug($"web: download of {plan.Url} failed: {o.Error}");
            var result = new DownloadResult(plan.Url, targetPath ?? "", o.Succeeded, o.ResponseCode,
                o.NetworkError, o.HttpError, o.Error, o.Bytes);
            try
            {
                onDone(result);
            }
            catch (Exception e)
            {
                Log.Exception($"download callback for {plan.Url}", e);
            }
            finally
            {
                run.Ended();
            }
        }, CancellationToken.None);
    }

    public string url { get; }

    /// <summary>Where a download goes; null for the other kinds.</summary>
    public string? targetPath { get; }

    /// <summary>Whole-request time-out in seconds; 0 takes <see cref="WebAccess.DefaultTimeoutSeconds"/>.</summary>
    public double timeout { get; set; }

    /// <summary>Body size cap in bytes; 0 takes <see cref="WebAccess.DefaultMaxBytes"/>.</summary>
    public long maxBytes { get; set; }

    public bool isDone => _outcome is not null;

    /// <summary>No HTTP answer: refused, unreachable, timed out, over the size cap, aborted, or a link we don't follow.</summary>
    public bool isNetworkError => _outcome?.NetworkError ?? false;

    /// <summary>An HTTP answer with status 400 or more; its body is still in <see cref="text"/> and <see cref="data"/>.</summary>
    public bool isHttpError => _outcome?.HttpError ?? false;

    /// <summary>What went wrong, or null on success (also set when a picture would not decode).</summary>
    public string? error => _outcome?.Error;

    /// <summary>The HTTP status; 0 while running, on a transport failure, and for file links.</summary>
    public long responseCode => _outcome?.ResponseCode ?? 0;

    public byte[]? data => _outcome?.Data;

    /// <summary>The body as text, in the charset the server named (UTF-8 otherwise); empty when there is none.</summary>
    public string text => _text ??= DecodeText(_outcome);

    /// <summary>The decoded picture of a GetTexture request; null when it failed or would not decode.</summary>
    public Texture2D? texture => _outcome?.Texture;

    public long downloadedBytes => _outcome?.Bytes ?? 0;

    /// <summary>
    /// Raised on the main thread once the results are in. A handler added after that is called at
    /// once, so subscribing late never means waiting forever.
    /// </summary>
    public event Action<WebRequest>? completed
    {
        add
        {
            if (value is null || _disposed)
                return;
            if (_outcome is null)
                _completed += value;
            else
                Raise(value);
        }
        remove => _completed -= value;
    }

    /// <summary>Start the request; returns itself so a routine can wait on it. Sending twice does nothing.</summary>
    public WebRequest SendWebRequest()
    {
        if (_sent)
        {
            Log.Error($"web: request to {url} was already sent");
            return this;
        }
        _sent = true;
        var plan = new FetchPlan(url, _kind, targetPath, WebAccess.EffectiveTimeout(timeout), WebAccess.EffectiveMaxBytes(maxBytes),
            WebAccess.FileRoot, _body, _contentType);
        var token = _abort.Token;
        // The answer goes back to the engine that asked, even if a new one has started since.
        var home = TickQueue.Capture();
        var run = WebRunState.Began();
        _ = Task.Run(() => RunAsync(plan, home, run, token));
        return this;
    }

    /// <summary>Stop the request; it finishes (on the main thread, as always) with the error "aborted".</summary>
    public void Abort()
    {
        if (_outcome is null)
            _abort.Cancel();
    }

    /// <summary>Abort if still running and stop raising <see cref="completed"/>; results already in stay readable.</summary>
    public void Dispose()
    {
        _disposed = true;
        _completed = null;
        Abort();
    }

    async Task RunAsync(FetchPlan plan, TickQueue home, WebRunState run, CancellationToken token)
    {
        var outcome = await WebFetch.RunAsync(plan, token).ConfigureAwait(false);
        // Post before counting the request out, so "none in flight" means every result is queued.
        home.Post(() => Publish(outcome));
        run.Ended();
    }

    void Publish(FetchOutcome outcome)
    {
        if (outcome.Error is not null)
            Log.Debug($"web: {url} failed: {outcome.Error}");
        _outcome = outcome;
        var handlers = _completed;
        _completed = null;
        if (handlers is not null && !_disposed)
            Raise(handlers);
    }

    void Raise(Action<WebRequest> handlers)
    {
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception($"web request completed handler for {url}", e);
        }
    }

    static string DecodeText(FetchOutcome? outcome)
    {
        if (outcome?.Data is not { Length: > 0 } bytes)
            return "";
        var encoding = Encoding.UTF8;
        if (outcome.Charset is { } name)
        {
            try
            {
                encoding = Encoding.GetEncoding(name.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset name: UTF-8 is the best guess for what the game fetches.
            }
        }
        ReadOnlySpan<byte> body = bytes;
        ReadOnlySpan<byte> preamble = encoding.Preamble;
        if (preamble.Length > 0 && body.StartsWith(preamble))
            body = body[preamble.Length..];
        return encoding.GetString(body);
    }
}
