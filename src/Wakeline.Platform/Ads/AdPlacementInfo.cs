namespace Wakeline.Platform.Ads;

/// <summary>What a finished rewarded video grants: the placement it was shown for and its reward.</summary>
public sealed record AdPlacementInfo(string PlacementName, string RewardName, int RewardAmount);
