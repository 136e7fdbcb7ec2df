/*
 * Builds the balance page as one Markdown string and leaves saving it to the caller. Write creates
 * a single StringBuilder and hands it to the section methods in page order; each only appends, so
 * the order of the calls is the order of the page. Measured figures come from the BalanceMatrix,
 * rule and tuning values from the game's own constants and tables, and the verdicts from the list
 * of targets passed in. Numbers go through Inv, which keeps the page the same whatever the
 * machine's culture.
 */
using System.Globalization;
using System.Text;
using Wakeline.Game.Race;
using Wakeline.Game.UI;

namespace Wakeline.Balance;

/// <summary>Writes docs/balance.md: the rules in short, the tuning, the raced table and the targets.</summary>
public static class BalanceReport
{
    /// <summary>
    /// Pure text building: nothing is raced or checked here, so the matrix must already hold its
    /// results and the targets should come from that same matrix, or the tables and the checkboxes
    /// would describe different runs.
    /// </summary>
    public static string Write(BalanceMatrix m, List<(string Target, bool Met)> targets)
    {
        var s = new StringBuilder();
        s.AppendLine("# Race balance");
        s.AppendLine();
        s.AppendLine("Written by the balance tool (`dotnet run --project tools/Wakeline.Balance -c Release`) from real");
        s.AppendLine("races: the game's own shift control, boats, opponent and finish trigger, run headless at the");
        s.AppendLine("fixed 1/60 s step. The values live in `src/Wakeline.Game/race/RaceTuning.cs`; change them there");
        s.AppendLine("and run the tool again rather than editing this page.");
        s.AppendLine();
        // Every section but the last ends with an empty line, which the next heading relies on to
        // stand apart in Markdown. A section added after AfterTheLadder needs that line put in
        // first.
        Rules(s, m);
        Tuning(s);
        Table(s, m);
        Durations(s, m);
        Targets(s, targets);
        AfterTheLadder(s);
        return s.ToString();
    }

    /// <summary>
    /// Only the figures in braces follow the game's constants. The 0.7 factor, the 2 s launch delay
    /// and the opponent's gains of 5 every 5 s are typed into the sentences, so a change to those
    /// rules has to be made in this text as well.
    /// </summary>
    static void Rules(StringBuilder s, BalanceMatrix m)
    {
        s.AppendLine("## How a race is won");
        s.AppendLine();
        s.AppendLine("Both boats run straight along the course at 0.7 × their speed value in units per second, and the");
        s.AppendLine("first to touch the finish trigger wins. The player's boat gets its launch value at the launch");
        s.AppendLine(Inv($"(2 s after the first throttle press), {ShiftWindows.PerfectSpeedGain:0} more for every PERFECT gear shift, and {NitrousButton.DefaultBoost} more for"));
        s.AppendLine("the rest of the race when the nitrous button is fired, which it can be once a race, from the");
        // The seconds come from solving 1 - e^(-0.1 t) = DefaultReadyAt for t. A ready mark of
        // 0.5, for example, would give -ln(0.5) / 0.1, about 6.9 s.
        s.AppendLine(Inv($"moment its bar is {NitrousButton.DefaultReadyAt * 100f:0} % full ({NitrousReadySeconds():0.0} s after the launch). Nothing else changes the pace:"));
        s.AppendLine("EARLY and LATE shifts only move the speed readout, and a PERFECT launch only earns coins and a");
        s.AppendLine("higher readout. The opponent starts at the same moment from its own starting value and gains 5");
        s.AppendLine("at 5, 10, 15, 20 and 25 s after the launch.");
        s.AppendLine();
        s.AppendLine("The races below leave the nitrous unused, so every figure is what the shifts alone give: a player");
        s.AppendLine(Inv($"who also fires it has {NitrousButton.DefaultBoost} speed value more from then on."));
        s.AppendLine();
        s.AppendLine("The player modelled here shifts on time: the launch with the needle held in the middle of its");
        s.AppendLine("window, and each gear in the frame the rising needle crosses into that gear's window. With the");
        s.AppendLine("needle's own steps that is, after the launch:");
        s.AppendLine();
        s.AppendLine("| shift | window | on time at |");
        s.AppendLine("|---|---|---|");
        // Moment 0 is the launch, which the sentence above describes, so the rows begin at the
        // first gear shift.
        for (int g = 1; g < ShiftWindows.Count; g++)
        {
            // The result of TryGet is not looked at, so the loop must stay within the moments that
            // have a window. The same index picks the window and its measured time, which keeps
            // the two in step.
            ShiftWindows.TryGet(g, out var w);
            s.AppendLine(Inv($"| {g} | {w.Bottom:0.00} to {w.Top:0.00} | {m.ShiftMoments[g]:0.00} s |"));
        }
        s.AppendLine();
        s.AppendLine("A shift that misses is pressed one frame before the needle would reach its window (EARLY), so");
        s.AppendLine("the later shifts keep their timing. A count of PERFECTs below includes the launch (0 to 5).");
        s.AppendLine();
    }

    // The bar fills along 1 - e^(-0.1 t) after the launch.
    static double NitrousReadySeconds() => -Math.Log(1.0 - NitrousButton.DefaultReadyAt) / 0.1;

    /// <summary>
    /// Takes no matrix: these tables show what goes into the races, computed straight from
    /// RaceTuning, RaceLadder and the handlers' constants, not what came out of them.
    /// </summary>
    static void Tuning(StringBuilder s)
    {
        s.AppendLine("## Tuning");
        s.AppendLine();
        s.AppendLine(Inv($"Course length: **{RaceTuning.CourseLength:0} units** from a boat's start to its first touch of the finish"));
        s.AppendLine(Inv($"trigger along +x. The HUD timer starts at **{RaceTuning.countDownSeconds} s** (`countDownSeconds`) at the last"));
        s.AppendLine("throttle press, enough that it never runs past zero before a race is decided.");
        s.AppendLine();
        s.AppendLine("| boat | launch value | pace, no PERFECT | pace after four PERFECT shifts |");
        s.AppendLine("|---|---|---|---|");
        for (int b = 0; b < RaceTuning.BoatSpeeedUpgradeVal.Count; b++)
        {
            int v = RaceTuning.BoatSpeeedUpgradeVal[b];
            // Four gains and not five, because a PERFECT launch adds no speed. With a factor of
            // 0.7 and a gain of 10, a boat of value 100 would show 70.0 and 0.7 × 140 = 98.0.
            s.AppendLine(Inv($"| {b} | {v} | {BoatHandler.PaceFactor * v:0.0} u/s | {BoatHandler.PaceFactor * (v + 4 * ShiftWindows.PerfectSpeedGain):0.0} u/s |"));
        }
        s.AppendLine();
        s.AppendLine("| LevelNumber | championship | name | boat design | starting value | pace at start / from 25 s |");
        s.AppendLine("|---|---|---|---|---|---|");
        // The ladder sets the number of rows, and the tables of starting values, names and designs
        // are indexed directly by it. Each needs at least OpponentCount entries, or the report
        // stops with an index exception.
        for (int o = 0; o < RaceLadder.OpponentCount; o++)
        {
            int a = RaceTuning.AISpeedValChange[o];
            // Value once every timed gain has been added. With five gains of 5, a starting value
            // of 100 ends at 125, which is the pace from 25 s on.
            float top = a + AIHandler.SpeedUpCount * AIHandler.SpeedUpGain;
            s.AppendLine(Inv($"| {o} | {RaceLadder.Championship(o)} | {RaceTuning.OpponentNames[o]} | `{RaceTuning.OpponentBoatDesigns[o]}` | {a} | {BoatHandler.PaceFactor * a:0.0} / {BoatHandler.PaceFactor * top:0.0} u/s |"));
        }
        s.AppendLine();
    }

    /// <summary>
    /// Writes two views of the same wins: first boat against opponent, then the weakest boat that
    /// can take a whole championship at each number of PERFECTs.
    /// </summary>
    static void Table(StringBuilder s, BalanceMatrix m)
    {
        s.AppendLine("## Who beats whom");
        s.AppendLine();
        s.AppendLine("Each cell is `a/b`: with `a` PERFECTs the boat can beat that opponent when they fall on the");
        s.AppendLine("shifts that help most (early shifts count longest), and with `b` or more it wins however they are");
        s.AppendLine("placed. `—` means that boat never beats that opponent, not even with all five.");
        s.AppendLine();
        s.Append("| boat \\ opponent |");
        for (int o = 0; o < m.Opponents; o++)
            s.Append(Inv($" {o} |"));
        s.AppendLine();
        // Header, separator and body rows each have one label column plus one per opponent. The
        // counts must agree, or Markdown renderers stop treating the lines as a table.
        s.Append("|---|");
        for (int o = 0; o < m.Opponents; o++)
            s.Append("---|");
        s.AppendLine();
        for (int b = 0; b < m.Boats; b++)
        {
            s.Append(Inv($"| **{b}** |"));
            for (int o = 0; o < m.Opponents; o++)
            {
                // Null means that no number of PERFECTs is enough. The first value is for the best
                // placing of the PERFECTs, the second for any placing.
                var best = m.FewestAtBest(b, o);
                var always = m.FewestAlways(b, o);
                // Three cases: no win at all gives a lone dash; a best of 2 and an always of 4
                // gives 2/4; a best of 5 with no always value gives 5/—. The inner choice needs
                // its parentheses, since a bare colon inside the braces would start a format
                // specifier.
                s.Append(best is null ? " — |" : Inv($" {best}/{(always is null ? "—" : always.ToString())} |"));
            }
            s.AppendLine();
        }
        s.AppendLine();
        s.AppendLine("The weakest boat that wins a whole championship, by PERFECTs per race (well placed):");
        s.AppendLine();
        s.AppendLine("| championship | 0 | 1 | 2 | 3 | 4 | 5 |");
        s.AppendLine("|---|---|---|---|---|---|---|");
        // One row per championship. The heading above has its columns 0 to 5 typed in, so it must
        // change along with ShiftWindows.Count.
        for (int c = 0; c < RaceLadder.ChampionshipCount; c++)
        {
            s.Append(Inv($"| {c} |"));
            // The bound is inclusive because k is a count of PERFECTs, not a moment: five moments
            // allow six counts, 0 to 5.
            for (int k = 0; k <= ShiftWindows.Count; k++)
                s.Append(m.WeakestBoatFor(c, k) is { } b ? Inv($" boat {b} |") : " — |");
            s.AppendLine();
        }
        s.AppendLine();
    }

    /// <summary>
    /// The times here count from the launch, so the 2 s countdown is not in them and the text has
    /// to say so.
    /// </summary>
    static void Durations(StringBuilder s, BalanceMatrix m)
    {
        // The shortest and longest deciding times over the raced matchups; BalanceTargets.Check
        // tests this same range against its band.
        var (min, max) = m.DecidedRange();
        s.AppendLine("## Race durations");
        s.AppendLine();
        s.AppendLine(Inv($"Seconds from the launch until a boat touches the line; the countdown adds 2 s before it. Every"));
        s.AppendLine(Inv($"raced matchup above was decided between **{min:0.0} s** and **{max:0.0} s** after the launch."));
        s.AppendLine();
        s.AppendLine("| boat | no PERFECT | all five PERFECT |");
        s.AppendLine("|---|---|---|");
        // Both arrays are indexed by boat. The slowest run is shown as the one without PERFECTs
        // and the fastest as the one with all five, as PERFECT shifts only add speed.
        for (int b = 0; b < m.Boats; b++)
            s.AppendLine(Inv($"| {b} | {m.SlowestRun[b]:0.0} s | {m.FastestRun[b]:0.0} s |"));
        s.AppendLine();
        s.Append("| opponent |");
        // An opponent has a single time whatever the player does, so this table lies on its side:
        // one column per opponent and one row of times, built by three loops with the same bound.
        for (int o = 0; o < m.Opponents; o++)
            s.Append(Inv($" {o} |"));
        s.AppendLine();
        s.Append("|---|");
        for (int o = 0; o < m.Opponents; o++)
            s.Append("---|");
        s.AppendLine();
        s.Append("| time |");
        for (int o = 0; o < m.Opponents; o++)
            s.Append(Inv($" {m.OpponentRun[o]:0.0} |"));
        s.AppendLine();
        s.AppendLine();
    }

    /// <summary>
    /// Turns each verdict into a Markdown task item, ticked when met. The order is the one
    /// BalanceTargets.Check added them in.
    /// </summary>
    static void Targets(StringBuilder s, List<(string Target, bool Met)> targets)
    {
        s.AppendLine("## Targets");
        s.AppendLine();
        // The target texts arrive already formatted and no number is formatted here, so Inv is not
        // needed.
        foreach (var (target, met) in targets)
            s.AppendLine($"- [{(met ? "x" : " ")}] {target}");
        s.AppendLine();
        s.AppendLine("Boat prices come with the showroom; the launch values only promise that a dearer boat is a");
        s.AppendLine("faster one.");
        s.AppendLine();
    }

    /// <summary>
    /// Fixed text throughout: the levels 15 and 16, championship 3 and slot 3 do not follow the
    /// ladder's constants, so a longer or shorter ladder means editing these sentences by hand.
    /// </summary>
    static void AfterTheLadder(StringBuilder s)
    {
        s.AppendLine("## After the sixteenth win");
        s.AppendLine();
        s.AppendLine("`LevelNumber` keeps counting after the last opponent is beaten, but the tables end at 15. Every");
        s.AppendLine("race from `LevelNumber` 16 on is a rematch with the champion: opponent 15's starting value, boat");
        s.AppendLine("and name. All readers of the `LevelNumber`-indexed tables (the opponent's starting value and");
        s.AppendLine("model here, and the loading screen's and opponent page's names) go through `RaceLadder`, which");
        s.AppendLine("maps such a level to opponent 15, championship 3, slot 3; a table a scene left short gives its");
        s.AppendLine("last entry instead of failing.");
    }

    /// <summary>
    /// The parameter must stay a FormattableString: it carries the format and its values
    /// unformatted to this point. With a string parameter the text would already have been
    /// formatted in the current culture, and 0.5 could read 0,5 on some machines.
    /// </summary>
    static string Inv(FormattableString f) => f.ToString(CultureInfo.InvariantCulture);
}
