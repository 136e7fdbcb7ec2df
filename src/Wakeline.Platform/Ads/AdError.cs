namespace Wakeline.Platform.Ads;

/// <summary>Why a load or a show failed: a code of <see cref="AdErrorCode"/> and a readable description.</summary>
public sealed record AdError(AdErrorCode Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
