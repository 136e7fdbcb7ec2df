namespace Wakeline.Services.Ads;

/// <summary>One load request as /ads/requests lists it.</summary>
public sealed record AdRequestRecord(string Unit, string Placement, string App, bool Filled, DateTimeOffset Time);
