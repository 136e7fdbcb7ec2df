using Wakeline.Engine.Audio;

namespace Wakeline.Desktop.Audio;

/// <summary>The executable's choice of audio: silent when headless, else the device (silent when there is none).</summary>
public static class DesktopAudio
{
    public static IAudioBackend CreateBackend(bool headless) => headless ? new SilentAudioBackend() : new RaylibAudioBackend();

    /// <summary>Install the right backend on <paramref name="runtime"/>; dispose the result on shutdown.</summary>
    public static AudioSystem Install(Runtime runtime, bool headless) => AudioSystem.Install(runtime, CreateBackend(headless));
}
