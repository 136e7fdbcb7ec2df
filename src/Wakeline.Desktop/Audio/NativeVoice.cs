using Raylib_cs;
using Wakeline.Engine.Audio;

namespace Wakeline.Desktop.Audio;

/// <summary>The device side of one voice.</summary>
internal sealed class NativeVoice
{
    public NativeVoice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }

    public NativeVoiceKind Kind;

    /// <summary>A sound alias: its own playback of the clip's shared samples.</summary>
    public Sound Alias;

    /// <summary>A stream decoded from the clip's WAV as it plays (seamless loops).</summary>
    public Music Music;

    /// <summary>Started on the device and not stopped since (it may be paused).</summary>
    public bool Sounding;
}
