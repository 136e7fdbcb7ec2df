namespace Wakeline.Platform.Ads;

/// <summary>
/// One unit's ad as the SDK holds it: empty, loading (from the server, or failing after a short
/// wait with no server), or ready with its creative. Changed on the main thread only; whether it
/// is ready may be asked from any thread.
/// </summary>
internal sealed class AdSlot(AdUnit unit)
{
    volatile AdCreative? _ready;

    public AdUnit Unit { get; } = unit;

    public bool IsReady => _ready is not null;

    /// <summary>The server load under way, if any.</summary>
    public AdLoader? Loader { get; set; }

    /// <summary>With no server: when (unscaled game time) the load under way reports its failure; negative when none.</summary>
    public double FailsAt { get; set; } = -1;

    public bool IsLoading => Loader is not null || FailsAt >= 0;

    /// <summary>The placement the current or last load was for.</summary>
    public string Placement { get; set; } = "";

    public void Fill(AdCreative creative)
    {
        Loader = null;
        FailsAt = -1;
        _ready = creative;
    }

    public void LoadEnded()
    {
        Loader = null;
        FailsAt = -1;
    }

    /// <summary>The ready ad, handed over for showing; the slot is empty after.</summary>
    public AdCreative? Take()
    {
        var c = _ready;
        _ready = null;
        return c;
    }
}
