namespace Wakeline.Services.Ads;

/// <summary>
/// DIR/ads.json: how the ad server answers loads. Every key is optional; a missing file is all
/// defaults. Out-of-range numbers are held to their range (<see cref="Bounded"/>).
/// </summary>
public sealed record AdSettings
{
    /// <summary>Share of loads filled once the sequence is used up, 0 to 1.</summary>
    public double Fill { get; init; } = 1.0;

    /// <summary>How long a load takes to answer, filled or not.</summary>
    public int LatencyMs { get; init; } = 200;

    /// <summary>Scripted answers, one per load request across kinds, used before the rate: true fills, false does not.</summary>
    public bool[]? Sequence { get; init; }

    /// <summary>A rewarded video's length.</summary>
    public double RewardedSeconds { get; init; } = 15;

    /// <summary>When an interstitial's close control appears.</summary>
    public double InterstitialSkipSeconds { get; init; } = 5;

    /// <summary>Package ids of apps.json the ads promote; null: every app but the game's own.</summary>
    public string[]? Promoted { get; init; }

    public const int MaxLatencyMs = 30_000;
    public const double MaxSeconds = 120;

    public AdSettings Bounded() => this with
    {
        Fill = double.IsFinite(Fill) ? Math.Clamp(Fill, 0, 1) : 1.0,
        LatencyMs = Math.Clamp(LatencyMs, 0, MaxLatencyMs),
        RewardedSeconds = double.IsFinite(RewardedSeconds) ? Math.Clamp(RewardedSeconds, 0, MaxSeconds) : 15,
        InterstitialSkipSeconds = double.IsFinite(InterstitialSkipSeconds) ? Math.Clamp(InterstitialSkipSeconds, 0, MaxSeconds) : 5,
    };
}
