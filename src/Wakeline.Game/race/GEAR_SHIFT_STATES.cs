using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Race;

/// <summary>How a launch or shift was judged; also the index of the status sprite that shows it.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public enum GEAR_SHIFT_STATES
{
    EARLY = 0,
    PERFECT = 1,
    LATE = 2,
}
