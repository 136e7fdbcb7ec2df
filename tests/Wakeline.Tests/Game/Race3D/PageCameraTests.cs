using System.Globalization;
using Wakeline.Game.Race3D;

namespace Wakeline.Tests.Game.Race3D;

/// <summary>While a race page covers the middle of the picture, the camera shows the player's boat whole beside its card.</summary>
public class PageCameraTests
{
    static string Launch(int level) => string.Create(CultureInfo.InvariantCulture, $"pref int PlayerPref -1\npref int LevelNumber {level}\nscene Ingame\nframes 1\ndown BTN_ACCELERATION\nwait 2.1\nup BTN_ACCELERATION\nwait 2");

    [Theory]
    [InlineData(0, "click BTN_PAUSE\nwait 1.5", "PausePage/PauseCard")]
    // An opponent far too fast for a boat that never shifts: the revive page.
    [InlineData(3, "waitfor active RevivePage within 60\nwait 1.5", "RevivePage/ReviveCard")]
    [InlineData(3, "waitfor active RevivePage within 60\nclick BTN_CLOSE\nwait 1.5", "LosePage/LoseCard")]
    public void The_boat_stands_whole_in_the_margin_left_of_the_page(int level, string toPage, string card)
    {
        using var run = new GameRun();
        run.Pass(Launch(level) + "\n" + toPage);
        var camera = Camera.main!;
        var rig = EngineObject.FindObjectOfType<ChaseCamera>()!.player!;
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)GameObject.Find(card)!.transform).GetWorldCorners(c);
        float cardLeft = c[0].X;
        // Bow, stern and both sides of the hull at the waterline and a little above.
        var mid = rig.centre;
        foreach (var offset in new[] { new Vector3(rig.length / 2f, 0f, 0f), new Vector3(-rig.length / 2f, 0f, 0f), new Vector3(0f, 0f, rig.beam / 2f), new Vector3(0f, 0f, -rig.beam / 2f), new Vector3(0f, 1f, 0f) })
        {
            var p = camera.WorldToScreenPoint(mid + offset);
            Assert.True(p.Z > 0f && p.X > 0f && p.X < cardLeft && p.Y > 0f && p.Y < 720f, $"a hull point at {p}, the card's left edge at {cardLeft:0}");
        }
    }
}
