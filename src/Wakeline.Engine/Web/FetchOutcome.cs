namespace Wakeline.Engine.Web;

/// <summary>
/// What a finished fetch produced; handed over whole so nobody sees half a result.
/// <see cref="ResponseCode"/> is 0 whenever no HTTP answer came (every transport failure, and file links).
/// </summary>
internal sealed record FetchOutcome(
    long ResponseCode,
    bool NetworkError,
    string? Error,
    byte[]? Data,
    long Bytes,
    string? Charset,
    Texture2D? Texture)
{
    public bool HttpError => !NetworkError && ResponseCode >= 400;

    public bool Succeeded => Error is null;

    public static FetchOutcome Transport(string error, long bytes = 0) => new(0, true, error, null, bytes, null, null);
}
