/*
 * Drives a ScriptedHttpTransport through the LoopThread and checks when its answers arrive. A
 * request takes an answer stored with Enqueue if one is left, and otherwise waits until
 * CompleteNext or Abort ends it. Scripted and late answers reach the callback only when the queue
 * is pumped.
 */
using Frelvik.Platform.Net;

namespace Frelvik.Platform.Tests.Net;

/// <summary>The fake for code above the network keeps the real transport's delivery rules.</summary>
public sealed class ScriptedHttpTransportTests
{
    private readonly LoopThread loop = new();

    [Fact]
    public void Scripted_answers_and_late_answers_arrive_only_when_the_queue_is_pumped()
    {
        var fake = new ScriptedHttpTransport(loop.Queue);
        fake.Enqueue(NetResult.Finished(200, "OK", "{\"a\":1}"));
        var results = new List<NetResult>();

        fake.Send(NetRequest.PostForm("https://game.test/a.php", [new("action", "a")]), results.Add);
        var second = fake.Send(NetRequest.Get("https://game.test/b.png"), results.Add);
        Assert.Empty(results);

        loop.PumpUntil(() => results.Count == 1);
        Assert.Equal("{\"a\":1}", results[0].Text);
        // One answer was stored for two requests, so the second is still waiting.
        Assert.False(second.IsCompleted);
        Assert.Equal(1, fake.PendingCount);

        fake.CompleteNext(NetResult.Failed(NetEndState.ConnectionTimedOut, "slow"));
        // CompleteNext only puts the result in the queue; the count stays at one until the next
        // pump.
        Assert.Single(results);
        loop.PumpUntil(() => results.Count == 2);
        Assert.Equal(NetEndState.ConnectionTimedOut, results[1].State);
        Assert.True(second.IsCompleted);
        Assert.Equal(["https://game.test/a.php", "https://game.test/b.png"], fake.Requests.Select(r => r.Url));
        Assert.Equal("action", fake.Requests[0].Fields[0].Key);
    }

    [Fact]
    public void Aborting_a_waiting_request_ends_it_as_aborted_once()
    {
        var fake = new ScriptedHttpTransport(loop.Queue);

        var result = loop.Exchange(fake, NetRequest.Get("https://game.test/"), whileWaiting: call =>
        {
            call.Abort();
            call.Abort();
        });

        Assert.Equal(NetEndState.Aborted, result.State);
        Assert.Equal(0, fake.PendingCount);
        // An empty queue shows that the second Abort left no further delivery behind.
        Assert.Equal(0, loop.Queue.PendingCount);
    }
}
