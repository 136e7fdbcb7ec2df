namespace Wakeline.Engine.Web;

/// <summary>Everything the worker needs, fixed when the request is sent; a body makes it a POST.</summary>
internal sealed record FetchPlan(string Url, WebRequestKind Kind, string? TargetPath, double TimeoutSeconds, long MaxBytes,
    string? FileRoot, byte[]? Body = null, string? ContentType = null);
