using System.Runtime.CompilerServices;
using Wakeline.Engine.Storage;

namespace Wakeline.Engine.Audio;

/// <summary>Teaches Resources to load and unload sound clips as soon as the engine is loaded.</summary>
internal static class AudioResources
{
    // A module initializer, because game code may ask Resources for a clip before it has touched
    // anything else of audio, and Resources (storage) must not know about audio. The engine is
    // this game's own, so the library caution of CA2255 does not apply.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Resources.RegisterLoader<AudioClip>(AudioClip.LoadFromContent);
        Resources.RegisterUnloader<AudioClip>(static clip => clip.ReleaseEverywhere());
    }
}
