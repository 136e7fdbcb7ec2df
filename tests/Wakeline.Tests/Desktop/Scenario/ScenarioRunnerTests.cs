/*
 * Checks the script runner from outside, by exit code and printed text alone. Code 0 comes with a
 * closing PASS and the number of expectations met, 1 with a FAIL that names the line, and 2 means
 * the script was refused before its first command ran. Scripts go through ScenarioFixture.Run,
 * which gives each its own runtime, so no test sees another's state.
 */
using Wakeline.Desktop.Scenario;

namespace Wakeline.Tests.Desktop.Scenario;

public class ScenarioRunnerTests
{
    [Fact]
    public void A_script_whose_expectations_hold_passes_with_their_count()
    {
        // Count is 3 after three frames, and Rename adds 10, which satisfies the bound of 13.
        // Returning to First builds a new target, so the last wait has to see a new count climb
        // past 30 within a second.
        var (code, output) = ScenarioFixture.Run("""
            # set-up before the first frame
            pref int TotalCoins 500
            expect pref TotalCoins 500
            frames 3
            expect scene First
            expect field ScriptTarget.Count == 3
            expect field ScriptTarget.Label == idle
            expect active Target
            expect inactive Target/Hidden
            expect missing Nobody
            expect field ScriptTarget.Child.active == false
            expect field ScriptTarget.Marks[0].active == false
            set ScriptTarget.Label "on the water"
            expect field ScriptTarget.Label == "on the water"
            call ScriptTarget.Rename boost 10
            expect field ScriptTarget.Count >= 13
            expect log "renamed boost"
            expect nolog "never said"
            call ScriptTarget.LoadNext
            waitfor scene Second within 1
            expect active InSecond
            scene First
            waitfor field ScriptTarget.Count > 30 within 1
            """);
        Assert.Equal(0, code);
        // Fourteen expect lines and two waitfor lines make 16; pref, frames, set, call and scene
        // add nothing to the count.
        Assert.EndsWith("PASS 16", output.Trim());
    }

    [Theory]
    [InlineData("frames 2\nexpect field ScriptTarget.Count == 5", 2, "expected ScriptTarget.Count == 5, found 2")]
    [InlineData("expect pref Missing 1", 1, "found no such key")]
    [InlineData("frames 1\nexpect active Target/Hidden", 2, "expected Target/Hidden to be active, found inactive")]
    [InlineData("waitfor field ScriptTarget.Count > 100 within 0.5", 1, "within 0.5 s, found 3")]
    [InlineData("expect field NoSuchType.X == 1", 1, "no type named NoSuchType")]
    [InlineData("scene Nowhere", 1, "no scene named \"Nowhere\"")]
    [InlineData("set ScriptTarget.Limit 3", 1, "ScriptTarget.Limit is a constant")]
    [InlineData("set ScriptTarget.Motto calm", 1, "ScriptTarget.Motto is read-only")]
    [InlineData("frames 1\nexpect field ScriptTarget.Broken == 1", 2, "threw InvalidOperationException: gauge came loose")]
    public void The_first_failed_expectation_stops_the_run_with_its_line(string script, int line, string message)
    {
        // Count starts at 0 and only rises here, so the added line could not hold either. Finding
        // the earlier line number in the last line of output shows that the run stopped at the
        // first failure.
        var (code, output) = ScenarioFixture.Run(script + "\nexpect field ScriptTarget.Count == -1");
        Assert.Equal(1, code);
        var last = output.Trim().Split('\n')[^1];
        Assert.StartsWith($"FAIL {line}: ", last);
        Assert.Contains(message, last);
    }

    [Theory]
    [InlineData("fly away")]
    [InlineData("wait soon")]
    [InlineData("frames -3")]
    [InlineData("expect field ScriptTarget.Count ~ 3")]
    [InlineData("expect text OnlyName")]
    [InlineData("key nosuchkey")]
    [InlineData("echo \"unclosed")]
    [InlineData("waitfor scene First within")]
    [InlineData("pref float X 1.5")]
    [InlineData("wait 1e300")]
    [InlineData("wait 3600.5")]
    [InlineData("wait NaN")]
    [InlineData("frames 2147483647")]
    [InlineData("frames 216001")]
    [InlineData("waitfor scene First within 1e12")]
    [InlineData("waitfor field ScriptTarget.Count > 1 within Infinity")]
    [InlineData("set NoDot 1")]
    public void A_malformed_script_exits_with_two_before_running_anything(string badLine)
    {
        var (code, output) = ScenarioFixture.Run("echo started\n" + badLine);
        Assert.Equal(2, code);
        Assert.DoesNotContain("started", output);
        Assert.Contains("line 2:", output);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Every_common_line_end_ends_a_line(string end)
    {
        var (code, output) = ScenarioFixture.Run(string.Join(end, "# counts three frames", "frames 3", "expect field ScriptTarget.Count == 3", "expect field ScriptTarget.Count == 4"));
        Assert.Equal(1, code);
        Assert.StartsWith("FAIL 4: ", output.Trim());
    }

    [Fact]
    public void The_longest_waits_allowed_are_accepted()
    {
        // Zero is the low end for wait and frames, and 3600 seconds is accepted where 3600.5 is
        // refused. The scene waited for is the one already running, so the long limit costs no
        // time. PASS 2 counts the waitfor and the expect.
        var (code, output) = ScenarioFixture.Run("echo started\nwait 0\nframes 0\nwaitfor scene First within 3600\nexpect scene First");
        Assert.Equal(0, code);
        Assert.EndsWith("PASS 2", output.Trim());
    }

    [Theory]
    [InlineData("fly\u001b[31maway\u0007", "\\x1B[31maway\\x07")]
    [InlineData("key \"\u0000\u009b2J\u202e\"", "\\x00\\x9B2J\\u202E")]
    public void A_malformed_script_is_reported_without_raw_control_characters(string badLine, string shown)
    {
        var (code, output) = ScenarioFixture.Run("echo started\n" + badLine);
        Assert.Equal(2, code);
        Assert.Contains(shown, output);
        // Line ends are let through because the report itself uses them. Other characters below a
        // space, those from U+007F to U+009F and the direction override U+202E must appear only in
        // their escaped form.
        Assert.DoesNotContain(output, ch => ch < ' ' && ch != '\n' && ch != '\r' || ch is >= '\u007f' and <= '\u009f' || ch == '\u202e');
    }

    [Fact]
    public void A_huge_bad_token_is_shown_cut_short()
    {
        // The report quotes the bad token, so without a cut it would run to more than 100,000
        // characters.
        var (code, output) = ScenarioFixture.Run("wait " + new string('9', 100_000));
        Assert.Equal(2, code);
        Assert.True(output.Length < 400, $"{output.Length} characters printed");
        Assert.Contains("...", output);
    }
}
