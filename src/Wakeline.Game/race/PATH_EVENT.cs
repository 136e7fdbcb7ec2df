using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Race;

/// <summary>What a path mover does at the end of a run.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public enum PATH_EVENT
{
    /// <summary>Stop at the last point and report.</summary>
    ON_COMPLETE = 0,
    /// <summary>Start again from the first point, forever.</summary>
    LOOP = 1,
}
