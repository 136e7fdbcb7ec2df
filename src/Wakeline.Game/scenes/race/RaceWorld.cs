namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// What the 3D course of a race scene hands to the scene's controllers and HUD. Boats run along
/// +x from their start line; the finish trigger stands across both lanes.
/// </summary>
public sealed record RaceWorld
{
    /// <summary>The player's boat root: Rigidbody, BoxCollider tagged "Player"; the boat controller goes here.</summary>
    public required GameObject PlayerBoat { get; init; }

    /// <summary>The ten player boat models (index = boat number), children of the player's boat, all hidden.</summary>
    public required GameObject[] PlayerModels { get; init; }

    /// <summary>The opponent's boat root: Rigidbody, BoxCollider tagged "AI"; the opponent controller goes here.</summary>
    public required GameObject OpponentBoat { get; init; }

    /// <summary>The sixteen opponent models (index = opponent), children of the opponent's boat, all hidden.</summary>
    public required GameObject[] OpponentModels { get; init; }

    /// <summary>The finish volume (a trigger BoxCollider); the finish controller goes here.</summary>
    public required GameObject FinishTrigger { get; init; }

    /// <summary>Where the progress bars count the finish.</summary>
    public required Transform FinishPoint { get; init; }

    /// <summary>The camera (tagged "MainCamera") that follows the player's boat and keeps the opponent in view.</summary>
    public required GameObject Camera { get; init; }

    /// <summary>Objects that carry the race's sounds: the engine start, the boat's looping run, the effects.</summary>
    public required GameObject EngineSound { get; init; }
    public required GameObject BoatSound { get; init; }
    public required GameObject EffectSound { get; init; }
}
