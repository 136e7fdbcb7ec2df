namespace Wakeline.Services.Store;

/// <summary>What became of a posted rating.</summary>
enum RatingOutcome
{
    Kept,

    /// <summary>The app keeps as many players' ratings as it may.</summary>
    Full,

    /// <summary>ratings.json is damaged and is left as it is.</summary>
    Damaged,
}
