/*
 * Checks how long a source and its voices live: through destruction of the object or component, a
 * scene load, play on awake, and a runtime with no audio installed. Scenes are given to the
 * harness as build callbacks, and the first is built while the harness is constructed. Voice and
 * source counts show whether anything is left behind.
 */
using Wakeline.Engine.Audio;
using static Wakeline.Tests.Engine.Audio.AudioHarness;

namespace Wakeline.Tests.Engine.Audio;

public sealed class AudioSourceLifetimeTests
{
    [Fact]
    public void Destroying_the_object_releases_every_voice_of_its_source()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30), loop: true);
        source.Play();
        source.PlayOneShot(ClipOfTicks(30));
        var other = SourceWith(ClipOfTicks(30));
        other.Play();
        Assert.Equal(3, h.Backend.VoiceCount);

        EngineObject.Destroy(source.gameObject);
        // Destroy takes effect on the next tick, so all three voices are still held here; after it
        // only the other source's voice is left.
        Assert.Equal(3, h.Backend.VoiceCount);
        h.Frames(1);

        Assert.Equal(1, h.Backend.VoiceCount);
        Assert.Equal(1, h.Audio.SourceCount);
        Assert.True(other.isPlaying);
    }

    [Fact]
    public void Destroying_just_the_component_releases_its_voice()
    {
        var h = new AudioHarness();
        var source = SourceWith(ClipOfTicks(30), loop: true);
        source.Play();

        EngineObject.Destroy(source);
        h.Frames(1);

        Assert.Equal(0, h.Backend.VoiceCount);
        Assert.Equal(0, h.Audio.SourceCount);
    }

    [Fact]
    public void A_source_plays_on_across_a_scene_load_only_when_its_object_is_kept()
    {
        // The build callback fills these in while the harness is being constructed, so they can be
        // used right after it.
        AudioSource? kept = null, left = null;
        void BuildMenu()
        {
            kept = SourceWith(ClipOfTicks(30, "music"), loop: true);
            EngineObject.DontDestroyOnLoad(kept.gameObject);
            left = SourceWith(ClipOfTicks(30, "water"), loop: true);
        }
        var h = new AudioHarness(("Menu", BuildMenu), ("Race", static () => { }));
        kept!.Play();
        left!.Play();
        h.Frames(10);

        h.Rt.Scenes.RequestLoad("Race");
        h.Frames(1);

        Assert.True(kept.isPlaying);
        // The tick that loads the scene counts as playing time too: 10 ticks before it and 1 for
        // the load make 11 / 60.
        Assert.Equal(11 / 60.0, kept.time, 3);
        // A destroyed object converts to false although the variable still holds a reference, so a
        // null check would not do here.
        Assert.False(left);
        Assert.Equal(1, h.Backend.VoiceCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Play_on_awake_starts_a_source_built_with_its_clip(bool playOnAwake, bool expectPlaying)
    {
        AudioSource? source = null;
        var clip = ClipOfTicks(30);
        void BuildMenu()
        {
            source = new GameObject("BGSound").AddComponent<AudioSource>();
            // These are set after AddComponent, so the choice to start must be made later than
            // that call, once the scene is built.
            source.playOnAwake = playOnAwake;
            source.clip = clip;
            source.loop = true;
        }
        _ = new AudioHarness(("Menu", BuildMenu));

        Assert.Equal(expectPlaying, source!.isPlaying);
    }

    [Fact]
    public void A_source_without_installed_audio_gets_a_silent_backend_that_still_keeps_time()
    {
        var rt = new Runtime();
        rt.Scenes.Registry.Register("Empty", () => { });
        rt.LoadFirstScene("Empty");
        var source = SourceWith(ClipOfTicks(3));

        // Nothing called AudioSystem.Install, yet a system with a silent backend is there after
        // Play. The 3-tick clip ends on time, and a later Install is refused because the runtime
        // already has its audio.
        source.Play();
        var system = rt.GetSystem<AudioSystem>();
        Assert.IsType<SilentAudioBackend>(system!.Backend);
        for (int i = 0; i < 3; i++)
            rt.Tick();
        Assert.False(source.isPlaying);
        Assert.Throws<InvalidOperationException>(() => AudioSystem.Install(rt, new SilentAudioBackend()));
    }
}
