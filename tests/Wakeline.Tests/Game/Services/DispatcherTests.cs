/*
 * Steps a headless game frame by frame to check when, where and in what order posted work runs.
 * The constructor loads a scene whose one object carries the dispatcher, then runs a frame, so a
 * test begins with a live dispatcher. Tests post closures with Dispatcher.Call, step frames by
 * hand and compare the names gathered in _ran; nothing posted runs before a frame is stepped. The
 * last test reaches the dispatcher's own locks by reflection to stage a contended post.
 */
using System.Reflection;
using Dispatcher = Wakeline.Game.Services.MainThread;

namespace Wakeline.Tests.Game.Services;

/// <summary>Work posted from any thread runs on the main thread, in its order, on game time.</summary>
public sealed class DispatcherTests : IDisposable
{
    readonly HeadlessGame _game;
    readonly List<string> _ran = new();
    readonly int _mainThread;

    public DispatcherTests()
    {
        _game = new HeadlessGame("dispatch", seed: 1);
        _game.Rt.Scenes.Registry.Register("Dispatch", () => new GameObject("Services").AddComponent<Dispatcher>());
        _game.Rt.LoadFirstScene("Dispatch");
        _mainThread = Environment.CurrentManagedThreadId;
        _game.Frames(1);
    }

    // Records where it ran, so a call run off the main thread shows.
    Wakeline.Game.Services.Func Record(string name) => () =>
        _ran.Add(Environment.CurrentManagedThreadId == _mainThread ? name : name + "@worker");

    /// <summary>
    /// Blocks until the post is done, so no frame can be stepped meanwhile, and an exception in the
    /// post fails the test here.
    /// </summary>
    static void OnWorker(Action post) => Task.Run(post).Wait();

    [Fact]
    public void Calls_posted_from_a_worker_run_on_the_main_thread_in_order_in_one_pass()
    {
        OnWorker(() =>
        {
            Dispatcher.Call(Record("A"));
            Dispatcher.Call(Record("B"));
        });
        Assert.Empty(_ran);
        _game.Frames(1);
        Assert.Equal(["A", "B"], _ran);
        Assert.Equal(0, Dispatcher.Pending);
    }

    [Fact]
    public void A_call_with_an_argument_runs_before_calls_without_one_posted_earlier()
    {
        Dispatcher.Call(Record("plain"));
        Dispatcher.Call(p => _ran.Add("with " + p), 7);
        _game.Frames(1);
        Assert.Equal(["with 7", "plain"], _ran);
    }

    [Fact]
    public void A_call_posted_by_a_call_runs_right_after_it_in_the_same_pass()
    {
        // The nested post joins the end of the queue: "second" is already waiting and goes first,
        // yet one frame still runs all three.
        Dispatcher.Call(() =>
        {
            _ran.Add("first");
            Dispatcher.Call(Record("posted by first"));
        });
        Dispatcher.Call(Record("second"));
        _game.Frames(1);
        Assert.Equal(["first", "second", "posted by first"], _ran);
    }

    [Fact]
    public void While_the_game_clock_is_stopped_posted_work_waits_then_runs_in_the_first_pass_after()
    {
        Time.timeScale = 0f;
        try
        {
            _game.Frames(1);
            OnWorker(() => Dispatcher.Call(Record("paused")));
            _game.Frames(30);
            Assert.Empty(_ran);
        }
        finally
        {
            Time.timeScale = 1f;
        }
        _game.Frames(2);
        Assert.Equal(["paused"], _ran);
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_rest_still_run()
    {
        // Posted first, so an exception that escaped the pass would keep "after" from running.
        Dispatcher.Call(() => throw new InvalidOperationException("broken reward"));
        Dispatcher.Call(Record("after"));
        _game.Frames(1);
        Assert.Equal(["after"], _ran);
        Assert.Contains(Log.Snapshot(), e => e.Level == Log.Level.Error && e.Text.Contains("broken reward", StringComparison.Ordinal));
    }

    [Fact]
    public void Posts_from_many_threads_at_once_all_arrive()
    {
        // A plain int is enough because the increments run in the frame, not in the posting
        // threads. 8 threads times 250 posts gives 2000, and a lost post leaves the total short.
        int runs = 0;
        Parallel.For(0, 8, _ =>
        {
            for (int i = 0; i < 250; i++)
                Dispatcher.Call(() => runs++);
        });
        _game.Frames(1);
        Assert.Equal(2000, runs);
    }

    // The lock the dispatcher holds while it changes one of its lists, from this run's own state.
    static object ListLock(string name)
    {
        // The lock is looked up by field name, so renaming the property or a lock field breaks the
        // test only at run time.
        var posted = typeof(Dispatcher).GetProperty("Run", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        return posted.GetType().GetField(name)!.GetValue(posted)!;
    }

    // Holding a list's lock forces the one interleaving that matters: a post arriving while the
    // list is in use elsewhere. A guarded post can only wait for the lock; an unguarded one gets in.
    [Theory]
    [InlineData("FunctionsLock", false)]
    [InlineData("CallsLock", true)]
    public void A_post_waits_while_another_thread_holds_its_list(string listLock, bool withArgument)
    {
        int started = 0, posted = 0;
        var poster = new Thread(() =>
        {
            Volatile.Write(ref started, 1);
            if (withArgument)
                Dispatcher.Call(p => _ran.Add((string)p!), "from the worker");
            else
                Dispatcher.Call(Record("from the worker"));
            Volatile.Write(ref posted, 1);
        });
        lock (ListLock(listLock))
        {
            poster.Start();
            // Ends on either outcome: posted is 1 if the call got past the lock, or the thread has
            // started and is blocked. The state alone would not do without the started flag, which
            // shows the thread has reached its body.
            SpinWait.SpinUntil(() => Volatile.Read(ref posted) == 1
                || (Volatile.Read(ref started) == 1 && poster.ThreadState.HasFlag(ThreadState.WaitSleepJoin)));
            Assert.True(Volatile.Read(ref posted) == 0, "the post went into its list while another thread held the list");
        }
        // Join must come after the lock is released; inside it, the poster and this thread would
        // wait for each other.
        poster.Join();
        _game.Frames(1);
        Assert.Equal(["from the worker"], _ran);
    }

    public void Dispose()
    {
        // The time scale is static, so it is put back to 1 before the game is disposed.
        Time.timeScale = 1f;
        _game.Dispose();
    }
}
