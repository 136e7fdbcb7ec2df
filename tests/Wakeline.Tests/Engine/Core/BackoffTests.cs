namespace Wakeline.Tests.Engine.Core;

/// <summary>The one retry rule, with the figures of each of its users: the ad SDK's seconds, the ad walk's seconds, the store's frames.</summary>
public class BackoffTests
{
    [Theory]
    // The SDK's rewarded loads: 2 s, doubling, never more than a minute.
    [InlineData(2, 60, new[] { 0.0, 2, 4, 8, 16, 32, 60, 60 })]
    // The walk's pause after whole walks failed: 1 s up to 32 s.
    [InlineData(1, 32, new[] { 0.0, 1, 2, 4, 8, 16, 32, 32 })]
    // The store's failed saves: 60 frames up to 600.
    [InlineData(60, 600, new[] { 0.0, 60, 120, 240, 480, 600, 600 })]
    public void Each_failure_in_a_row_doubles_the_wait_up_to_its_cap_and_a_success_starts_over(double first, double max, double[] waits)
    {
        var backoff = new Backoff(first, max);
        for (int failures = 0; failures < waits.Length; failures++)
        {
            Assert.Equal(waits[failures], backoff.Delay);
            Assert.Equal(waits[failures], backoff.After(failures));
            backoff.Failed();
        }
        Assert.Equal(max, backoff.After(int.MaxValue));
        backoff.Succeeded();
        Assert.Equal(0, backoff.Delay);
        backoff.Failed();
        Assert.Equal(first, backoff.Delay);
    }
}
