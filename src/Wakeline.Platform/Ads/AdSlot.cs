namespace Wakeline.Platform.Ads;

/// <summary>One unit's loaded ad: empty, loading, or ready with its creative.</summary>
internal sealed class AdSlot
{
    volatile bool _ready;

    public bool IsReady
    {
        get => _ready;
        set => _ready = value;
    }
}
