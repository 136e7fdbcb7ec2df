namespace Wakeline.Platform.Store;

/// <summary>
/// What opens when the game opens a link: store links ("market://details?id=ID",
/// "market://search?q=pub:NAME") open the store page; any other link opens nothing on this
/// device and says so in the log.
/// </summary>
public static class StoreLinks
{
    public const string DetailsPrefix = "market://details?id=";
    public const string SearchPrefix = "market://search?q=pub:";

    sealed class Listening
    {
        public bool Yes;
    }

    /// <summary>Listen to <see cref="Application.urlOpened"/>, once per run.</summary>
    public static void EnsureListening()
    {
        var run = RunState.Current.Get<Listening>();
        if (run.Yes)
            return;
        run.Yes = true;
        Application.urlOpened += Open;
    }

    public static void Open(string url)
    {
        if (!Runtime.HasCurrent)
            return;
        if (TryParse(url, DetailsPrefix) is { } id)
            StorePageLayer.Current.ShowDetails(id);
        else if (TryParse(url, SearchPrefix) is { } developer)
            StorePageLayer.Current.ShowSearch(developer);
        else
            Log.Debug($"open link {url}: no app on this device opens it");
    }

    /// <summary>The value after <paramref name="prefix"/> (up to any further parameter), or null.</summary>
    internal static string? TryParse(string? url, string prefix)
    {
        if (url is null || !url.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return null;
        var value = url[prefix.Length..];
        int amp = value.IndexOf('&');
        if (amp >= 0)
            value = value[..amp];
        value = Uri.UnescapeDataString(value).Trim();
        return value.Length == 0 ? null : value;
    }
}
