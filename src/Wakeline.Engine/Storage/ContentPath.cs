namespace Wakeline.Engine.Storage;

/// <summary>The rules for a content path: relative, '/'-separated, plain names only.</summary>
static class ContentPath
{
    /// <summary>Why <paramref name="relPath"/> is not acceptable, or null when it is.</summary>
    public static string? Problem(string? relPath)
    {
        if (string.IsNullOrEmpty(relPath))
            return "empty";
        if (relPath.Contains('\0'))
            return "contains NUL";
        // A backslash is a separator on Windows and a name character elsewhere; allow neither reading.
        if (relPath.Contains('\\'))
            return "contains '\\' (use '/')";
        // Drive letters ("C:") and alternate data streams both need a colon.
        if (relPath.Contains(':'))
            return "contains ':'";
        if (relPath[0] == '/')
            return "absolute";
        foreach (var segment in relPath.Split('/'))
        {
            if (segment.Length == 0)
                return "empty name between '/'";
            if (segment is "." or "..")
                return $"contains \"{segment}\"";
        }
        return null;
    }

    /// <summary>The path as it can safely go into a log line.</summary>
    public static string Printable(string? relPath) => (relPath ?? "(null)").Replace("\0", "\\0");
}
