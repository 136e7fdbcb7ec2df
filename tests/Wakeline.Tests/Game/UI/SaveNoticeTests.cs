
namespace Wakeline.Tests.Game.UI;

/// <summary>The player hears once, in the game, that progress is not reaching the disk.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_save_that_cannot_happen_shows_the_notice_once_over_the_pages_and_the_game_goes_on()
    {
        // A folder where the saved game should be: it can be neither read nor written.
        Directory.CreateDirectory(_temp.File("GameData.dat"));
        using var run = new GameRun(dataDir: _temp.Path);

        run.Pass($"""
            frames 3
            expect active {SaveTroubleNotice.BannerName}
            expect text {SaveTroubleNotice.TextName} "Progress cannot be saved right now"
            expect text {SaveTroubleNotice.DetailName} "The disk is full or not writable. The game keeps trying."
            wait {SaveTroubleNotice.ShowSeconds + 1}
            expect missing {SaveTroubleNotice.BannerName}
            scene Menu
            wait 2
            expect missing {SaveTroubleNotice.BannerName}
            scene Ingame
            wait 2
            expect missing {SaveTroubleNotice.BannerName}
            """);
    }

    [Fact]
    public void Saves_that_work_show_nothing()
    {
        using var run = new GameRun(dataDir: _temp.Path);

        run.Pass($"frames 3\nscene Menu\nwait 1\nexpect missing {SaveTroubleNotice.BannerName}");
    }
}
