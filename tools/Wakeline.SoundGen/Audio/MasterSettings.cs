namespace Wakeline.SoundGen.Audio;

/// <summary>
/// Final-stage loudness and safety settings for one clip.
/// DriveDb pushes the normalised signal into the soft limiter; PeakDb is the ceiling written to disk.
/// </summary>
public sealed record MasterSettings(double PeakDb, double DriveDb = 0, float Knee = 0.75f, bool Loops = false,
    double FadeInMs = 1, double FadeOutMs = 20);
