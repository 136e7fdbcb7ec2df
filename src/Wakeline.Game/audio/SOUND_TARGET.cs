namespace Wakeline.Game.Audio;

/// <summary>Which object of the sound handler plays a sound code.</summary>
public enum SOUND_TARGET
{
    /// <summary>The sound handler's own object.</summary>
    HANDLER = 0,
    EFFECT = 1,
    ENGINE = 2,
    JET_SKI = 3,
}
