/*
 * Checks loading audio clips through Resources by a path under the content root. Tests write WAV
 * files into a content scope, load them by path, and read the error log to tell damage from
 * absence. The log is cleared before a test runs and the scope is disposed after it.
 */
using Wakeline.Engine.Audio;
using Wakeline.Tests.Engine.Storage;
using static Wakeline.Tests.Engine.Audio.AudioHarness;

namespace Wakeline.Tests.Engine.Audio;

public sealed class AudioClipResourceTests : IDisposable
{
    readonly ContentRootScope _content = new();

    public AudioClipResourceTests() => Log.ClearHistory();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("SOUNDS/SD_MENU_BG")]
    [InlineData("SOUNDS/SD_MENU_BG.wav")]
    public void A_clip_loads_by_its_path_under_content(string path)
    {
        _content.Add("SOUNDS/SD_MENU_BG.wav", WavFixture.WavOfTicks(6));

        // 6 ticks are 600 frames at 6000 Hz, hence 0.1 seconds; the clip's name drops both folder
        // and extension.
        var clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal("SD_MENU_BG", clip.name);
        Assert.Equal(0.1, clip.length, 5);
    }

    [Fact]
    public void A_missing_or_damaged_clip_loads_as_null_and_only_damage_is_an_error()
    {
        // Thirty bytes end inside the fmt chunk, so the RIFF size points past the end of the file.
        _content.Add("SOUNDS/SD_BROKEN.wav", WavFixture.WavOfTicks(6)[..30]);
        _content.Add("SOUNDS/SD_TEXT", "RIFF"u8.ToArray());

        Assert.Null(Resources.Load<AudioClip>("SOUNDS/SD_NOWHERE"));
        Assert.Null(Resources.Load<AudioClip>("SOUNDS/SD_TEXT"));
        // This has to come before the damaged load, which does log an error.
        Assert.Empty(Errors());
        Assert.Null(Resources.Load<AudioClip>("SOUNDS/SD_BROKEN"));
        Assert.Contains(Errors(), e => e.Contains("\"SD_BROKEN\""));
    }

    [Fact]
    public void Unloading_a_clip_stops_its_voices_and_it_can_play_again()
    {
        var h = new AudioHarness();
        _content.Add("SOUNDS/SD_ACCL.wav", WavFixture.WavOfTicks(30));
        var clip = Resources.Load<AudioClip>("SOUNDS/SD_ACCL")!;
        var engine = SourceWith(clip, loop: true);
        var echo = SourceWith(ClipOfTicks(30));
        engine.Play();
        echo.Play();

        Resources.Unload(clip);

        Assert.False(engine.isPlaying);
        Assert.True(echo.isPlaying);
        engine.Play();
        // 45 ticks outlast the 30-tick clip, so still playing shows the source kept its loop
        // through the unload.
        h.Frames(45);
        Assert.True(engine.isPlaying);
    }

    static List<string> Errors() => Log.Snapshot().Where(e => e.Level == Log.Level.Error).Select(e => e.Text).ToList();
}
