namespace Wakeline.Tests.Desktop;

/// <summary>A test that needs a real window; reported as skipped, with the reason, where no X display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}
