namespace Wakeline.Game.Promo;

/// <summary>Every promotion sends the player to the promoted game's page in the store app.</summary>
public static class PromoStore
{
    public const string DetailsLink = "market://details?id=";

    public static void Open(string packageId) => Application.OpenURL(DetailsLink + packageId);
}
