using System.Text.RegularExpressions;
using Wakeline.Game.Localization;
using Wakeline.Game.Scenes;
using Hud = Wakeline.Game.Scenes.RaceHud.RaceHud;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Tests.Game.Scenes.RaceHud;

/// <summary>A change of language while a race runs: the HUD's words, the judgement badges, the pages' texts with a name in them and the course's signs follow it.</summary>
public partial class RaceLanguageTests
{
    const int Second = 1;

    // The table's second language, with some words replaced by the test's own.
    static readonly (string Key, string Text)[] Translated =
    [
        ("HUD_THROTTLE", "GAZ"),
        ("HUD_HOLD", "MAINTENIR"),
        ("HUD_YOU", "TOI"),
        ("RACE_GO", "PARTEZ !"),
        // Lettered by the stroke letters, which know these five.
        ("HUD_BADGE_EARLY", "PLACE"),
        // Letters the stroke letters do not know: a plain badge with the word on the label.
        ("HUD_BADGE_PERFECT", "完璧！"),
        // The English word: the English picture stays.
        ("HUD_BADGE_LATE", "LATE"),
        ("RESULT_LOSE_MESSAGE", "{0} a gagné cette fois."),
        ("SIGN_START", "DÉPART"),
        ("SIGN_DISTANCE", "{0} MÈTRES"),
    ];

    // Through the menus, as a player comes to a race.
    static GameRun Race()
    {
        var run = new GameRun();
        run.Pass("pref int PlayerPref -1\npref int LevelNumber 1\nwaitfor scene Menu within 15\nscene Ingame\nframes 2");
        var second = TextReader.Instance!.allLanguages[Second].keyValuePair;
        foreach (var (key, text) in Translated)
            second[key] = text;
        return run;
    }

    static string SecondText(string key) => TextReader.Instance!.allLanguages[Second].ValueOfKey(key);

    static string Shown(string path) => GameObject.Find(path)!.GetComponent<Text>()!.text;

    [Fact]
    public void The_hud_captions_and_the_badge_picture_on_show_change_with_the_language_and_change_back()
    {
        using var run = Race();
        var control = ControlHandler.Instance!;
        var status = control.TEX_SHIFT_STATUS!;
        var english = (Sprite?[])control.TexShiftStatus.Clone();
        // A PERFECT launch puts its badge on show.
        Assert.True(ShiftWindows.TryGet(0, out var launch));
        control.CheckStatus((launch.Bottom + launch.Top) / 2f, 0);
        Assert.True(status.gameObject.activeInHierarchy);
        Assert.Same(english[(int)GEAR_SHIFT_STATES.PERFECT], status.sprite);

        LanguageHandler.Instance!.SetLanguageIndex(Second);

        Assert.Equal("GAZ", Shown("HUD/BTN_ACCELERATION/Label"));
        Assert.Equal("MAINTENIR", Shown("HUD/BTN_ACCELERATION/Small"));
        Assert.Equal("TOI", Shown("HUD/ProgressPanel/TrackPlayerLabel"));
        // Not replaced by the test: the table's own word.
        Assert.Equal(SecondText("HUD_SHIFT"), Shown("HUD/BTN_GEAR/Label"));
        // The countdown's word, hidden until its moment, takes the language as it shows.
        var go = control.TexCount[3]!;
        go.SetActive(true);
        Assert.Equal("PARTEZ !", go.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);

        var perfect = control.TexShiftStatus[(int)GEAR_SHIFT_STATES.PERFECT];
        Assert.NotSame(english[(int)GEAR_SHIFT_STATES.PERFECT], perfect);
        Assert.Same(HudArt.ShiftBadge("", Hud.PerfectColor), perfect);
        Assert.Same(perfect, status.sprite);
        Assert.Equal("完璧！", control.TEX_SHIFT_WORD!.text);

        var early = control.TexShiftStatus[(int)GEAR_SHIFT_STATES.EARLY];
        Assert.Same(HudArt.ShiftBadge("PLACE", Hud.EarlyColor), early);
        Assert.NotSame(english[(int)GEAR_SHIFT_STATES.EARLY], early);
        Assert.Equal("", control.TexShiftWords[(int)GEAR_SHIFT_STATES.EARLY]);
        Assert.Same(english[(int)GEAR_SHIFT_STATES.LATE], control.TexShiftStatus[(int)GEAR_SHIFT_STATES.LATE]);

        LanguageHandler.Instance.SetLanguageIndex(0);

        Assert.Equal("THROTTLE", Shown("HUD/BTN_ACCELERATION/Label"));
        Assert.Equal("YOU", Shown("HUD/ProgressPanel/TrackPlayerLabel"));
        Assert.Equal(english, control.TexShiftStatus);
        Assert.Same(english[(int)GEAR_SHIFT_STATES.PERFECT], status.sprite);
        Assert.Equal("", control.TEX_SHIFT_WORD!.text);
    }

    [Fact]
    public void A_judgement_shown_after_the_change_brings_its_own_word_onto_the_plain_badge()
    {
        using var run = Race();
        var control = ControlHandler.Instance!;
        LanguageHandler.Instance!.SetLanguageIndex(Second);
        Assert.True(ShiftWindows.TryGet(0, out var launch));

        control.CheckStatus((launch.Bottom + launch.Top) / 2f, 0);

        Assert.Same(HudArt.ShiftBadge("", Hud.PerfectColor), control.TEX_SHIFT_STATUS!.sprite);
        Assert.Equal("完璧！", control.TEX_SHIFT_WORD!.text);
    }

    [Fact]
    public void A_page_opened_after_the_change_puts_the_opponent_into_its_own_language_s_sentence()
    {
        using var run = Race();
        LanguageHandler.Instance!.SetLanguageIndex(Second);

        IngameHandler.Instance!.SetPanel(IngameHandler.PanelLose, true);

        Assert.Equal(RaceScenes.OpponentName() + " a gagné cette fois.", Shown("LosePage/LoseCard/Body/Message"));
    }

    [Fact]
    public void The_course_signs_follow_the_language_the_distance_boards_keep_their_distances()
    {
        using var run = Race();
        var boards = EngineObject.FindObjectsOfType<TextMesh>().FindAll(t => t.gameObject.name == "Distance");
        Assert.NotEmpty(boards);
        Assert.All(boards, b => Assert.Matches(EnglishBoard(), b.text));

        LanguageHandler.Instance!.SetLanguageIndex(Second);

        Assert.Equal("DÉPART", GameObject.Find("StartGantry/StartSign")!.GetComponent<TextMesh>()!.text);
        Assert.Equal(SecondText("SIGN_FINISH"), GameObject.Find("FinishGate/FinishSign")!.GetComponent<TextMesh>()!.text);
        Assert.All(boards, b => Assert.Matches(SecondBoard(), b.text));
    }

    [GeneratedRegex(@"^[1-9]\d*00 M$")]
    private static partial Regex EnglishBoard();

    [GeneratedRegex(@"^[1-9]\d*00 MÈTRES$")]
    private static partial Regex SecondBoard();
}
