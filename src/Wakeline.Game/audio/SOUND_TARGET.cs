using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Audio;

/// <summary>Which object of the sound handler plays a sound code.</summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public enum SOUND_TARGET
{
    /// <summary>The sound handler's own object.</summary>
    HANDLER = 0,
    EFFECT = 1,
    ENGINE = 2,
    JET_SKI = 3,
}
