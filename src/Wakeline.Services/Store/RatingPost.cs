namespace Wakeline.Services.Store;

/// <summary>A player's rating as the store page sends it.</summary>
public sealed record RatingPost(string? Account, int Stars);
