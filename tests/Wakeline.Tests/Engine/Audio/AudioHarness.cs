using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Engine.Audio;

/// <summary>A fresh engine with the silent backend and an empty scene, advanced tick by tick.</summary>
public sealed class AudioHarness : TestStage
{
    public AudioHarness(params (string Name, Action Build)[] scenes)
    {
        Rt = new Runtime();
        Backend = new SilentAudioBackend();
        Audio = AudioSystem.Install(Rt, Backend);
        Rt.Scenes.Registry.Register("Empty", () => { });
        foreach (var (name, build) in scenes)
            Rt.Scenes.Registry.Register(name, build);
        Rt.LoadFirstScene(scenes.Length > 0 ? scenes[0].Name : "Empty");
    }

    public override Runtime Rt { get; }
    public SilentAudioBackend Backend { get; }
    public AudioSystem Audio { get; }

    /// <summary>A clip lasting exactly <paramref name="ticks"/> ticks at pitch 1.</summary>
    public static AudioClip ClipOfTicks(int ticks, string name = "clip") => AudioClip.FromWav(name, WavFixture.WavOfTicks(ticks))!;

    public static AudioSource Source(string name = "speaker") => new GameObject(name).AddComponent<AudioSource>();

    public static AudioSource SourceWith(AudioClip clip, bool loop = false)
    {
        var source = Source();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
