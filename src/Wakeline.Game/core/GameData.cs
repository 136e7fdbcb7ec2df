namespace Wakeline.Game.Core;

/// <summary>The saved-game record of the service layer, kept in GameData.dat and in the cloud save.</summary>
public sealed class GameData
{
    public bool isRated;
    public bool isPromoCodeApplied;
    /// <summary>Package ids of the cached cross-promotion set; none until a whole set is cached.</summary>
    public List<string>? miniMoregames;
    public int miniMoregamesVersion;
}
