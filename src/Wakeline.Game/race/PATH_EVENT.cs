namespace Wakeline.Game.Race;

/// <summary>What a path mover does at the end of a run.</summary>
public enum PATH_EVENT
{
    /// <summary>Stop at the last point and report.</summary>
    ON_COMPLETE = 0,
    /// <summary>Start again from the first point, forever.</summary>
    LOOP = 1,
}
