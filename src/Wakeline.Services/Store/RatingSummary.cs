namespace Wakeline.Services.Store;

/// <summary>An app's ratings as its store page shows them: the mean, how many, and the asking player's own stars (0: none).</summary>
public sealed record RatingSummary(double Average, int Count, int Stars);
