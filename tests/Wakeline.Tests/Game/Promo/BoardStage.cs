using Wakeline.Engine.Video;
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes.Menus;
using Wakeline.Game.Services;
using Wakeline.Tests.Engine.Video;
using Wakeline.Tests.Game.Services;
using static Wakeline.Tests.Engine.Video.GifTestPalette;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The real game past start-up, with no server, on its way to the main menu and its video board:
/// the test puts the cached video in the data folder and says whether the refresh has ended.
/// </summary>
public sealed class BoardStage : IDisposable
{
    public const string GameName = "Harbour Hop";
    public const string GamePackage = "com.wakeline.harbourhop";

    public ServiceStage Stage { get; } = new(services: false);

    public BoardStage()
    {
        Stage.ReachTitle(seconds: 2);
        var ad = ServerDataHandler.Instance!.CommonData.GifAd;
        (ad.gameName, ad.gamePackage) = (GameName, GamePackage);
    }

    public static string VideoPath => PromoFiles.PathOf(PromoFiles.GifAd);

    /// <summary>Three frames of 0.1 s each, red, green and blue, under the cache's video name.</summary>
    public static void CacheGif() => File.WriteAllBytes(VideoPath, new GifWriter(16, 9, Rgb).Loop(0)
        .Frame(Solid('R')).Frame(Solid('G')).Frame(Solid('B')).ToArray());

    static GifTestFrame Solid(char colour) =>
        GifTestFrame.FromRows(Key, Enumerable.Repeat(new string(colour, 16), 9).ToArray()) with { DelayCentiseconds = 10 };

    /// <summary>The refresh's verdict, on the loader the service object carries.</summary>
    public static void Downloaded(bool done) => GifAdLoadingHandler.Instance!.isDownloaded = done;

    /// <summary>On to the main menu, where the board wakes.</summary>
    public void ReachMenu() =>
        Assert.True(Stage.RunUntil(() => ServiceStage.ActiveScene == MenuScene.Name && GifAdShowingHandler.Instace is not null, 3), "no menu board");

    public static GifAdShowingHandler Board => GifAdShowingHandler.Instace!;
    public static VideoPlayer Player => Board.videoPlayer!;
    public static GameObject Panel => Board.transform.parent!.gameObject;
    public static Transform Frame => Board.board!.transform.parent!;

    /// <summary>Let the decode worker finish (it is not on the game clock), then run until <paramref name="done"/>.</summary>
    public void AfterDecode(Func<bool> done, string what)
    {
        Assert.True(Stage.RunUntil(() => Player.preparing is not null || !Panel.activeSelf, 2), "the board never started preparing");
        if (Player.preparing is { } task)
            Assert.True(task.Wait(TimeSpan.FromSeconds(30)), "decode worker never finished");
        // The board looks again once a second of game time.
        Assert.True(Stage.RunUntil(done, 3), what + "\n" + ServiceStage.LogText());
    }

    public void Dispose() => Stage.Dispose();
}
