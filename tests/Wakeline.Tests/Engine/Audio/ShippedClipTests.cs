/*
 * Loads the WAV files found in the build's SOUNDS folder through Resources and expects a named,
 * non-empty clip and no logged errors.
 */
using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Engine.Audio;

/// <summary>The game's own clips, as copied next to the build, pass the engine's WAV checks.</summary>
public sealed class ShippedClipTests
{
    [Fact]
    public void Every_shipped_sound_loads_by_name_without_extension()
    {
        Log.ClearHistory();
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "SOUNDS");
        var names = Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).ToList();
        // Content.Root is static, so the old value is put back in the finally block even when an
        // assertion fails; other tests would otherwise read from this folder.
        var previous = Content.Root;
        Content.Root = Path.Combine(AppContext.BaseDirectory, "content");
        try
        {
            // Guards against an empty folder, with which the loop would pass without checking
            // anything.
            Assert.Contains("SD_MENU_BG", names);
            foreach (var name in names)
            {
                var clip = Resources.Load<AudioClip>("SOUNDS/" + name);
                Assert.True(clip is { length: > 0f }, $"{name} did not load");
                Assert.Equal(name, clip!.name);
            }
            Assert.DoesNotContain(Log.Snapshot(), e => e.Level == Log.Level.Error);
        }
        finally
        {
            Content.Root = previous;
        }
    }
}
