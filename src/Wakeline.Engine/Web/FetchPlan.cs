namespace Wakeline.Engine.Web;

/// <summary>Everything the worker needs, fixed when the request is sent.</summary>
internal sealed record FetchPlan(string Url, WebRequestKind Kind, string? TargetPath, double TimeoutSeconds, long MaxBytes, string? FileRoot);
