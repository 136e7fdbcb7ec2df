namespace Wakeline.Engine.Audio;

internal enum VoicePhase { Stopped, Playing, Paused }

/// <summary>The bookkeeping of one voice: what a device would be doing with it right now.</summary>
internal sealed class VoiceState
{
    // A voice within this of its clip's end has ended: tick sums carry float rounding.
    const double EndTolerance = 1e-9;

    public VoiceState(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    public VoicePhase Phase { get; set; }
    public double Position { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    public float Volume { get; set; } = 1f;

    public void Play()
    {
        Phase = VoicePhase.Playing;
        Position = 0;
    }

    public void Stop()
    {
        Phase = VoicePhase.Stopped;
        Position = 0;
    }

    /// <summary>Move on by <paramref name="seconds"/> of real time; a voice that runs off its clip's end stops unless it loops.</summary>
    public void Advance(double seconds)
    {
        if (Phase != VoicePhase.Playing)
            return;
        double length = Clip.lengthSeconds;
        Position += seconds * Math.Max(Pitch, 0f);
        if (Position < length - EndTolerance)
            return;
        if (Loop)
        {
            Position %= length;
            if (Position > length - EndTolerance)
                Position = 0;
        }
        else
        {
            Stop();
        }
    }
}
