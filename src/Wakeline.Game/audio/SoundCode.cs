namespace Wakeline.Game.Audio;

/// <summary>What one sound code plays: the clip, the object it plays on, and whether it loops (always at volume 1).</summary>
public readonly record struct SoundCode(SOUND_CLIP Clip, SOUND_TARGET Target, bool Loop);
