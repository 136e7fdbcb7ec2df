using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Race;

namespace Wakeline.Game.Menus;

/// <summary>
/// The opponent page: the current championship's four opponents by name, the ones already beaten
/// marked, and the go button to the next race.
/// </summary>
[PublishedOnWake]
public sealed class OpponentPageHandler : ChampionshipScenePage
{
    /// <summary>The registered page; while none is, the first live one found is registered.</summary>
    public static OpponentPageHandler? Instance => LiveInstance<OpponentPageHandler>.Find();

    /// <summary>The beaten marks of opponent slots 0 to 3.</summary>
    public GameObject? TexOponent0;
    public GameObject? TexOponent1;
    public GameObject? TexOponent2;
    public GameObject? TexOponent3;

    /// <summary>The labels of opponent slots 0 to 3.</summary>
    public Text? TextOponent0;
    public Text? TextOponent1;
    public Text? TextOponent2;
    public Text? TextOponent3;

    /// <summary>The current championship.</summary>
    public int levelVal;

    /// <summary>How many of its opponents are beaten.</summary>
    public int levelRem;

    protected override void Start()
    {
        PlayerLabels.Show(TOTAL_COINS, TEXT_BOAT_NAME);
        // Through the ladder, so a player past the last championship meets the champion again.
        int levelNumber = PlayerPrefs.GetInt(ProgressKeys.LevelNumber);
        levelVal = RaceLadder.Championship(levelNumber);
        levelRem = RaceLadder.Slot(levelNumber);
        Log.Debug("levelRem" + levelRem.ToString(CultureInfo.InvariantCulture));

        TexOponent0?.SetActive(levelRem > 0);
        TexOponent1?.SetActive(levelRem > 1);
        TexOponent2?.SetActive(levelRem > 2);
        TexOponent3?.SetActive(false);

        Name(TextOponent0, 0);
        Name(TextOponent1, 1);
        Name(TextOponent2, 2);
        Name(TextOponent3, 3);

    }

    void Name(Text? label, int slot)
    {
        if (label is not null)
            label.text = RaceTuning.OpponentNamesOfSlot(slot)[levelVal];
    }

    protected override void Dispatch(string click)
    {
        if (click == "BTN_GO")
            RaceStart.Begin(RaceStart.RaceSceneOf(click)!);
        else
            DispatchShared(click);
    }
}
