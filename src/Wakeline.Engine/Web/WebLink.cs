/*
 * Decides which links may be fetched and turns each into a web address or a full local path.
 * TryResolve sorts the text by scheme; file links, and plain paths where the caller allows them,
 * go on to ResolveLocal, which holds them to the root. An accepted link has exactly one of Http
 * and FilePath set; a refused one has neither, and the reason is in refusal.
 */
namespace Wakeline.Engine.Web;

/// <summary>
/// A link the web layer agreed to follow: an http(s) address or a file inside
/// the file root the request was sent with. Everything else is refused before any I/O.
/// </summary>
internal sealed record WebLink(Uri? Http, string? FilePath)
{
    public static bool TryResolve(string? url, bool allowPlainPath, string? fileRoot, out WebLink link, out string refusal)
    {
        link = new WebLink(null, null);
        string text = url?.Trim() ?? "";
        if (text.Length == 0)
            return Refuse("empty link", out refusal);

        if (HasScheme(text, "http") || HasScheme(text, "https"))
        {
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Host.Length == 0
                || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                return Refuse($"malformed web link '{text}'", out refusal);
            link = new WebLink(uri, null);
            refusal = "";
            return true;
        }

        if (HasScheme(text, "file"))
        {
            // A file link must mean this machine: UNC paths are refused, and a host, if given, has
            // to be loopback.
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || !uri.IsFile || uri.IsUnc
                || (uri.Host.Length > 0 && !uri.IsLoopback))
                return Refuse($"malformed or remote file link '{text}'", out refusal);
            return ResolveLocal(uri.LocalPath, text, fileRoot, out link, out refusal);
        }

        // Checked before the scheme test: "C:\..." looks like a scheme named "c".
        if (allowPlainPath && Path.IsPathFullyQualified(text))
            return ResolveLocal(text, text, fileRoot, out link, out refusal);

        // Only words the refusal: "ftp:x" is named as kind 'ftp:', while text with no colon, or
        // one in first place, is called relative.
        int colon = text.IndexOf(':');
        if (colon > 0)
            return Refuse($"links of kind '{text[..colon]}:' are not allowed (only http, https and file links into the data folder)", out refusal);
        return Refuse($"relative link '{text}' is not allowed", out refusal);
    }

    static bool ResolveLocal(string path, string shown, string? root, out WebLink link, out string refusal)
    {
        link = new WebLink(null, null);
        if (root is null)
            return Refuse($"file links are off (no data folder set): '{shown}'", out refusal);
        string full;
        try
        {
            // Folds ".." away before the check: under root /data, "/data/../etc/x" becomes
            // "/etc/x" and is refused.
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Refuse($"malformed file path '{shown}'", out refusal);
        }
        if (!IsInside(full, root))
            return Refuse($"file link '{shown}' points outside the data folder", out refusal);
        link = new WebLink(null, full);
        refusal = "";
        return true;
    }

    /// <summary>
    /// The prefix ends in a separator so that root /data does not admit /database/x.
    /// </summary>
    static bool IsInside(string full, string root)
    {
        // Compared after full-path resolution, so ".." cannot climb out; the root itself is no file.
        string prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return full.Length > prefix.Length && full.StartsWith(prefix, comparison);
    }

    /// <summary>
    /// The colon must directly follow the scheme, so "https:" does not match "http" and callers ask
    /// for both.
    /// </summary>
    static bool HasScheme(string text, string scheme) =>
        text.Length > scheme.Length && text[scheme.Length] == ':'
        && text.StartsWith(scheme, StringComparison.OrdinalIgnoreCase);

    static bool Refuse(string why, out string refusal)
    {
        refusal = why;
        return false;
    }
}
