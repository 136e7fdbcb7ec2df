namespace Wakeline.Engine.Web;

/// <summary>
/// The report of <see cref="WebRequest.DownloadFile"/>. <see cref="Success"/> means the target now
/// holds the complete body; otherwise the target is as it was before the download.
/// </summary>
public sealed record DownloadResult(
    string Url,
    string TargetPath,
    bool Success,
    long ResponseCode,
    bool IsNetworkError,
    bool IsHttpError,
    string? Error,
    long DownloadedBytes);
