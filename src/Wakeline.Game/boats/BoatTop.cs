namespace Wakeline.Game.Boats;

/// <summary>What a boat carries over its deck besides the seats, helm and windscreen.</summary>
public enum BoatTop
{
    /// <summary>Nothing more: an open cockpit behind the windscreen.</summary>
    Open,
    /// <summary>A centre console under a shade roof, the fishing skiff's layout.</summary>
    Console,
    /// <summary>Cushioned seats on the foredeck.</summary>
    Bowrider,
    /// <summary>A small cabin with a window band over the foredeck.</summary>
    Cuddy,
    /// <summary>A closed racing canopy over the cockpit.</summary>
    Canopy,
}
