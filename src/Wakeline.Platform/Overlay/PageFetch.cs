using Wakeline.Engine.Web;

namespace Wakeline.Platform.Overlay;

/// <summary>
/// The stand-ins' fetches through the engine's web layer: off the main thread, bounded in time
/// and size, answered on the main thread. A screen keeps the request it made and disposes it
/// when it moves on, so a late answer for an old page is never shown.
/// </summary>
public static class PageFetch
{
    public const double TimeoutSeconds = 10;

    /// <summary>Pages and documents of the services server are small; anything bigger is not one.</summary>
    public const long MaxPageBytes = 256 * 1024;

    /// <summary>GET <paramref name="url"/>; <paramref name="done"/> gets the body, or null and what went wrong.</summary>
    public static WebRequest Text(string url, Action<string?, string?> done)
    {
        var request = WebRequest.Get(url);
        request.timeout = TimeoutSeconds;
        request.maxBytes = MaxPageBytes;
        request.completed += r => Answer(r, done);
        return request.SendWebRequest();
    }

    /// <summary>POST <paramref name="json"/> to <paramref name="url"/>; <paramref name="done"/> gets the answer's body, or null and what went wrong.</summary>
    public static WebRequest PostJson(string url, string json, Action<string?, string?> done)
    {
        var request = WebRequest.Post(url, System.Text.Encoding.UTF8.GetBytes(json), "application/json; charset=utf-8");
        request.timeout = TimeoutSeconds;
        request.maxBytes = MaxPageBytes;
        request.completed += r => Answer(r, done);
        return request.SendWebRequest();
    }

    static void Answer(WebRequest r, Action<string?, string?> done)
    {
        if (r.isNetworkError || r.isHttpError)
            done(null, r.error ?? $"status {r.responseCode}");
        else
            done(r.text, null);
    }

    /// <summary>Fetch and decode a picture; <paramref name="done"/> gets null when it failed. A size cap of 0 takes the web layer's.</summary>
    public static WebRequest Picture(string url, Action<Texture2D?> done, long maxBytes = 0)
    {
        var request = WebRequest.GetTexture(url);
        request.timeout = TimeoutSeconds;
        request.maxBytes = maxBytes;
        request.completed += r => done(r.texture);
        return request.SendWebRequest();
    }

    /// <summary>A link found in a page, made absolute against the page's own address; null when it is not a web link.</summary>
    public static string? Resolve(string pageUrl, string link)
    {
        if (!Uri.TryCreate(pageUrl, UriKind.Absolute, out var page) || !Uri.TryCreate(page, link, out var full))
            return null;
        return full.Scheme is "http" or "https" ? full.AbsoluteUri : null;
    }
}
