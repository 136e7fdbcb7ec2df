/*
 * Checks the handover between the worker that fetches and the engine thread that publishes results
 * through TickQueue. The tests hold the two sides apart by waiting without draining, then drain by
 * hand and look at what became visible. They also pin down the completed event for late handlers,
 * aborts, disposal and repeated sends, and that a result is queued on the engine that was current
 * when the request was sent.
 */
using System.Diagnostics;
using Wakeline.Engine.Web;

namespace Wakeline.Tests.Engine.Web;

/// <summary>Results reach game code only on the main thread, whole, and exactly once.</summary>
public class WebDeliveryTests : WebTestBase
{
    [Theory]
    [InlineData("answer")]
    [InlineData("refused link")]
    public void Results_wait_for_the_main_thread_and_arrive_together(string what)
    {
        Server.Map("/ok", ex => ex.SendAsync(200, "body"));
        var request = WebRequest.Get(what == "answer" ? Server.Url("/ok") : "ftp://127.0.0.1/x");
        var seen = new List<(int thread, bool done, string? error, long code, string text)>();
        // Records the state as the handler sees it, so a callback raised before every field is
        // filled in would show up in the asserts below.
        request.completed += r => seen.Add((Environment.CurrentManagedThreadId, r.isDone, r.error, r.responseCode, r.text));

        request.SendWebRequest();
        // Both conditions matter: no request in flight means the worker has finished, and a
        // pending entry means its result is queued.
        Assert.True(WaitWithoutDraining(() => WebAccess.RequestsInFlight == 0 && Engine.TickQueue.HasPending));

        // The worker is finished, but nothing is visible until the engine drains its queue.
        Assert.False(request.isDone);
        Assert.Empty(seen);
        Assert.Null(request.error);
        Assert.Equal(0, request.responseCode);
        Assert.Null(request.data);

        Engine.TickQueue.Drain();

        Assert.True(request.isDone);
        var only = Assert.Single(seen);
        Assert.Equal(Environment.CurrentManagedThreadId, only.thread);
        Assert.True(only.done);
        if (what == "answer")
            Assert.Equal((null, 200L, "body"), (only.error, only.code, only.text));
        else
            Assert.True(request.isNetworkError);
    }

    [Fact]
    public void Handler_added_after_completion_is_called_at_once()
    {
        Server.Map("/ok", ex => ex.SendAsync(200, "body"));
        var request = Finish(WebRequest.Get(Server.Url("/ok")));
        int calls = 0;

        // The request is already done, so no later drain would raise the event for this handler;
        // the call has to happen inside the subscription itself.
        request.completed += _ => calls++;

        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData("abort")]
    [InlineData("dispose")]
    public void Abort_and_dispose_end_a_stalled_request(string how)
    {
        Server.Map("/stall", ex => ex.StallAsync());
        var request = WebRequest.Get(Server.Url("/stall"));
        int calls = 0;
        request.completed += _ => calls++;
        request.SendWebRequest();
        // Ending the request only after the server has accepted it makes this a cancel in
        // mid-flight, not one before the start.
        Assert.True(PumpUntil(() => Server.Connections == 1));

        if (how == "abort")
            request.Abort();
        else
            request.Dispose();

        Assert.True(PumpUntil(() => request.isDone));
        Assert.True(request.isNetworkError);
        Assert.Equal("aborted", request.error);
        // Both ways finish with the error "aborted", but only Abort notifies handlers; Dispose
        // ends the request silently.
        Assert.Equal(how == "abort" ? 1 : 0, calls);
    }

    [Fact]
    public void Sending_twice_fetches_once()
    {
        Server.Map("/ok", ex => ex.SendAsync(200, "body"));
        var request = WebRequest.Get(Server.Url("/ok"));

        Assert.Same(request, request.SendWebRequest());
        Assert.Same(request, request.SendWebRequest());
        // Waiting for the in-flight count as well as isDone keeps a second fetch from still
        // running when connections are counted.
        Assert.True(PumpUntil(() => request.isDone && WebAccess.RequestsInFlight == 0));

        Assert.Equal(1, Server.Connections);
        Assert.Equal("body", request.text);
    }

    [Fact]
    public void An_answer_that_arrives_after_a_new_engine_started_goes_to_the_engine_that_asked()
    {
        // Holds the answer back until the second engine exists, which fixes the order the test
        // depends on.
        var release = new TaskCompletionSource();
        Server.Map("/slow", async ex =>
        {
            await release.Task.ConfigureAwait(false);
            await ex.SendAsync(200, "late").ConfigureAwait(false);
        });
        // Taken before the second Runtime is built, so the asking engine's queue can still be
        // reached afterwards.
        var asker = Runtime.Current;
        var request = WebRequest.Get(Server.Url("/slow"));
        request.SendWebRequest();

        var next = new Runtime();
        release.SetResult();
        Assert.True(WaitWithoutDraining(() => asker.TickQueue.HasPending || next.TickQueue.HasPending));

        Assert.False(next.TickQueue.HasPending);
        Assert.True(asker.TickQueue.HasPending);
        asker.TickQueue.Drain();
        Assert.Equal("late", request.text);
    }

    /// <summary>
    /// Polls about once a millisecond without running queued work, so pending results stay
    /// unpublished. Returns false once WaitSeconds have passed with the condition still unmet.
    /// </summary>
    static bool WaitWithoutDraining(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > WaitSeconds)
                return false;
            Thread.Sleep(1);
        }
        return true;
    }
}
