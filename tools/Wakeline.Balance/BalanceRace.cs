using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Physics;
using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Core;
using Wakeline.Game.Race;

namespace Wakeline.Balance;

/// <summary>
/// A bare race scene in its own engine: the game manager with the chosen boat, the real shift
/// control, player boat, opponent and finish trigger, with the course length between the start
/// and the line. No HUD: nothing of it changes who wins.
/// </summary>
public static class BalanceRace
{
    /// <summary>A race that nobody finishes in this long has gone wrong.</summary>
    const double GiveUpSeconds = 120;

    /// <summary>Run one race; with <paramref name="toTheEnd"/> it goes on until both boats are over the line.</summary>
    public static RaceOutcome Run(int boat, int level, ShiftPlan plan, bool toTheEnd)
    {
        // A new engine is a new run, with its own in-memory preferences and page state.
        var rt = new Runtime();
        GameRandom.InitState(1);
        // A store seeded already, so the game manager leaves "LevelNumber" as set here.
        PlayerPrefs.SetInt(ProgressKeys.PlayerPref, -1);
        PlayerPrefs.SetString(ProgressKeys.UPGRADES, "1");
        PlayerPrefs.SetInt(ProgressKeys.LevelNumber, level);

        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.BoatNumber = boat;
        gm.BoatSpeeedUpgradeVal = [.. RaceTuning.BoatSpeeedUpgradeVal];

        var control = new GameObject("ControlHandler").AddComponent<ControlHandler>();
        Racer("PlayerBoat", "Player", -5f).AddComponent<BoatHandler>();
        Racer("AIBoat", "AI", 5f).AddComponent<AIHandler>();

        // Each boat's collider reaches half a unit ahead of it; so does the line's back from its centre.
        var line = new GameObject("Finish");
        line.transform.position = new Vector3(RaceTuning.CourseLength + 1f, 0f, 0f);
        var volume = line.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1f, 10f, 40f);
        line.AddComponent<CheckPointHandler>();
        var clock = line.AddComponent<FinishClock>();

        var player = new OnTimeShifter(control, plan);
        rt.AddSystem(player);
        using var verdicts = new VerdictCount();

        while (true)
        {
            rt.Tick();
            bool decided = GameStates.currentState is GAME_STATE.LEVEL_WIN or GAME_STATE.LEVEL_FAIL;
            bool done = toTheEnd ? clock.PlayerAt >= 0 && clock.OpponentAt >= 0 : decided;
            if (done || rt.Clock.time > GiveUpSeconds)
                break;
        }

        // The player must have been judged exactly as planned, or the table would not mean what it says.
        if (verdicts.Perfect != plan.Perfects || verdicts.Early != ShiftWindows.Count - plan.Perfects || verdicts.Late != 0)
            throw new InvalidOperationException(
                $"boat {boat}, level {level}, plan {plan}: judged {verdicts.Perfect} PERFECT, {verdicts.Early} early, {verdicts.Late} late");

        double launch = player.LaunchTime;
        var shifts = new double[ShiftWindows.Count];
        for (int m = 1; m < shifts.Length; m++)
            shifts[m] = player.ShiftSeconds(m);
        return new RaceOutcome(
            GameStates.currentState == GAME_STATE.LEVEL_WIN,
            clock.PlayerAt < 0 ? -1 : clock.PlayerAt - launch,
            clock.OpponentAt < 0 ? -1 : clock.OpponentAt - launch,
            shifts);
    }

    static GameObject Racer(string name, string tag, float z)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(0f, 0f, z);
        go.AddComponent<Rigidbody>();
        go.AddComponent<BoxCollider>().size = Vector3.One;
        return go;
    }
}
