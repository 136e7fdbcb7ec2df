using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Core;

/// <summary>
/// Whether the game was rated is kept twice, in the saved game (isRated) and in the preferences
/// ("RATED", which the facade reads); a start finds them agreeing whichever one the last run wrote.
/// </summary>
public sealed class RatedRecordTests : IDisposable
{
    readonly TempFolder _temp = new("rated");

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(null, true, true)]
    public void A_start_makes_the_saved_game_and_the_preference_agree_and_a_rating_is_never_lost(bool? inFile, bool inPrefs, bool rated)
    {
        if (inFile is { } fileSays)
        {
            using var buffer = new MemoryStream();
            BinaryRecord.Write(buffer, new GameData { isRated = fileSays });
            File.WriteAllBytes(_temp.File("GameData.dat"), buffer.ToArray());
        }
        using (var run = new GameRun(dataDir: _temp.Path))
        {
            // Written before the first frame, so the saved game's load finds it.
            run.Pass((inPrefs ? "pref int RATED 1\n" : "") + "frames 2");
            Assert.Equal(rated, GameDataHandler.Instance!.GameData!.isRated);
            Assert.Equal(rated, PluginManager.IsRated());
            using var stream = File.OpenRead(_temp.File("GameData.dat"));
            Assert.Equal(rated, BinaryRecord.Read<GameData>(stream).isRated);
        }

        // And the next start reads the same from both.
        using var again = new GameRun(dataDir: _temp.Path);
        again.Pass("frames 2");
        Assert.Equal(rated, GameDataHandler.Instance!.GameData!.isRated);
        Assert.Equal(rated, PluginManager.IsRated());
    }
}
