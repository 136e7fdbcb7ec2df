using Wakeline.Game.Race;
using Wakeline.Game.Scenes.Race;
using Wakeline.Game.Services;

namespace Wakeline.Game.Scenes.RaceHud;

/// <summary>
/// The race canvas: the race HUD controller on the canvas itself (it must stay active whichever
/// page shows, since the pages' clicks wait on it), its seven panels and the three pop-ups.
/// </summary>
public static class RaceCanvas
{
    public static IngameHandler Build(ControlHandler control, RaceWorld world, string opponentName)
    {
        var canvas = UiBuilder.Canvas("RaceCanvas");
        var hud = canvas.AddComponent<IngameHandler>();
        hud.countDownSeconds = RaceTuning.countDownSeconds;

        var hudPanel = RaceHud.Build(canvas, hud, control, world, opponentName);
        var lose = RacePages.Lose(canvas, hud, opponentName);
        var win = RacePages.Win(canvas, hud);
        // Panels 3 and 4 are race panels the HUD only ever hides; this game has none to show there.
        var spare3 = Spare(canvas, "RacePanel3");
        var spare4 = Spare(canvas, "RacePanel4");
        var pause = RacePages.Pause(canvas, hud);
        var revive = RacePages.Revive(canvas, hud, opponentName);
        hud._UIPanels = [hudPanel, lose, win, spare3, spare4, pause, revive];

        hud._lvlClear = RacePopups.LevelClear(canvas, hud);
        hud._ratePopup = RacePopups.Rate(canvas, hud);
        hud._sharePopup = RacePopups.Share(canvas, hud);
        canvas.AddComponent<RatePopHandler>().RatePopObj = hud._ratePopup;
        return hud;
    }

    static GameObject Spare(GameObject canvas, string name)
    {
        var panel = UiBuilder.Fill(canvas, name);
        panel.SetActive(false);
        return panel;
    }
}
