using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Game.Audio;

/// <summary>
/// A fresh engine on the silent backend with a content folder of the test's own, holding the
/// game manager (with its music object), the sound manager and a sound handler with its three
/// objects. Every clip lasts <see cref="ClipTicks"/> ticks.
/// </summary>
public sealed class SoundRig : TestStage, IDisposable
{
    public const int ClipTicks = 30;

    readonly TempFolder _content = new("sound");

    public SoundRig(Action? prefs = null, bool withClips = true)
    {
        Rt = new Runtime();
        prefs?.Invoke();

        Content.Root = ContentRoot;
        if (withClips)
            foreach (var clip in Enum.GetValues<SOUND_CLIP>())
                AddClip(clip);

        Backend = new SilentAudioBackend();
        AudioSystem.Install(Rt, Backend);
        Rt.Scenes.Registry.Register("Sound", () => { });
        Rt.LoadFirstScene("Sound");

        Music = new GameObject("BGSound");
        Game = new GameObject("GameManager").AddComponent<GameManager>();
        Game.BGSoundTransform = Music;
        Manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        Effects = new GameObject("Effects");
        Engine = new GameObject("Engine");
        JetSki = new GameObject("JetSki");
        Handler = new GameObject("SoundHandler").AddComponent<SoundHandler>();
        Handler.effectSoundTransform = Effects;
        Handler.engineSoundTransform = Engine;
        Handler.JetSkiTransform = JetSki;
        Rt.Tick();
    }

    public string ContentRoot => _content.Path;
    public override Runtime Rt { get; }
    public SilentAudioBackend Backend { get; }
    public GameManager Game { get; }
    public SoundManager Manager { get; }
    public SoundHandler Handler { get; }
    public GameObject Music { get; }
    public GameObject Effects { get; }
    public GameObject Engine { get; }
    public GameObject JetSki { get; }

    public void AddClip(SOUND_CLIP clip, int ticks = ClipTicks)
    {
        var dir = Path.Combine(ContentRoot, "SOUNDS");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, clip + ".wav"), TinyWav.OfTicks(ticks));
    }

    public static AudioSource? SourceOf(GameObject go) => go.GetComponent<AudioSource>();

    /// <summary>The name of the clip the object's source is playing, or null when it plays nothing.</summary>
    public static string? Playing(GameObject go) => SourceOf(go) is { isPlaying: true, clip: { } clip } ? clip.name : null;

    /// <summary>How many voices of any source are sounding right now.</summary>
    public int SoundingVoices()
    {
        int n = 0;
        foreach (var voice in Backend.Voices)
            if (Backend.IsPlaying(voice))
                n++;
        return n;
    }

    /// <summary>Whether any voice of a clip with this name is sounding.</summary>
    public bool Sounding(SOUND_CLIP clip)
    {
        foreach (var voice in Backend.Voices)
            if (Backend.IsPlaying(voice) && Backend.GetClip(voice)?.name == clip.ToString())
                return true;
        return false;
    }

    public void Dispose() => _content.Dispose();
}
