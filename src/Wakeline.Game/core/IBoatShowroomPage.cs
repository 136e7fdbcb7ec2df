namespace Wakeline.Game.Core;

/// <summary>What the game manager asks of the boat showroom page when a boat is obtained.</summary>
public interface IBoatShowroomPage
{
    /// <summary>The ten boat names, index = boat.</summary>
    string[] boatName { get; }

    /// <summary>Show the select button and hide the buy button of the boat at <paramref name="index"/> + 1.</summary>
    void SetToBuyUpgrade(int index);

    /// <summary>Refresh the watch-to-unlock counters.</summary>
    void setWatchUnlock();
}
