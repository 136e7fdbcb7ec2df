using Wakeline.Desktop.Hosting;

namespace Wakeline.Tests.Desktop.Hosting;

public class WindowFocusWatchTests
{
    [Theory]
    // what the window system says frame by frame (F focused, f not, m minimised), what the watch reports
    [InlineData("F F F", "")]
    [InlineData("f f F F", "False True")]
    [InlineData("Fm Fm F", "False True")]
    [InlineData("f fm fm F", "False True")]
    [InlineData("f F f F", "False True False True")]
    public void Each_change_of_focus_is_reported_once_and_a_minimised_window_counts_as_unfocused(string frames, string reported)
    {
        var watch = new WindowFocusWatch();
        var heard = new List<bool>();
        watch.Changed += heard.Add;

        foreach (var frame in frames.Split(' '))
        {
            bool focused = watch.Sample(hasFocus: frame[0] == 'F', minimised: frame.EndsWith('m'));
            Assert.Equal(frame == "F", focused);
        }

        Assert.Equal(reported, string.Join(' ', heard));
    }
}
