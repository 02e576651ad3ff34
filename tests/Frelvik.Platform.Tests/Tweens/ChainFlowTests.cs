/*
 * Checks how chains and flows schedule their parts: order, delays, insert times, leftover time,
 * time scale, early completion and which parts they refuse. Most tests wrap motions in Logged,
 * which writes begin and end marks with the engine time into a shared journal, then run the host
 * for a set time and compare journal and positions. The host steps in frames of 0.125 s, so the
 * marks fall on multiples of that step. Handlers must be attached before the motion runs, or its
 * early marks are lost.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class ChainFlowTests : IDisposable
{
    private readonly TweenHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_chain_runs_its_parts_in_order_with_its_delays()
    {
        var target = TweenHost.ObjectAt(0f);
        var chain = new TweenChain()
            .Append(Logged("a", TweenHost.MoveX(target, 10f, 0.5f)))
            .AppendDelay(0.25f)
            .Append(Logged("b", TweenHost.MoveX(target, 20f, 0.5f)));
        Logged("chain", chain);
        host.Tweens.Play(chain);

        // 0.625 s falls inside the gap: the first part ended at 0.5 and the next may not start
        // before 0.75, so X must rest at 10.
        host.RunSeconds(0.625);
        Assert.Equal(10f, target.LocalPosition.X);
        host.RunSeconds(1);

        // The chain begins on its first processed frame, at 0.125, and before its first part. At
        // the end the order turns round: the last part completes before the chain does.
        Assert.Equal(["chain+0.125", "a+0.125", "a-0.5", "b+0.75", "b-1.25", "chain-1.25"], journal);
        Assert.Equal(20f, target.LocalPosition.X);
        Assert.Equal(1.25, chain.TotalDuration);
    }

    [Fact]
    public void The_next_part_of_a_chain_gets_the_time_the_last_one_left_over()
    {
        var target = TweenHost.ObjectAt(0f);
        host.Tweens.Play(new TweenChain()
            .Append(TweenHost.MoveX(target, 10f, 0.3f))
            .Append(TweenHost.MoveX(target, 20f, 0.3f)));

        // The first part ends at 0.3, inside the frame from 0.25 to 0.375. The remaining 0.075 s
        // is a quarter of the second part, which starts from the 10 reached by then: 10 + 10 ×
        // 0.25 = 12.5.
        host.RunSeconds(0.375);

        Assert.Equal(12.5f, target.LocalPosition.X, 4);
    }

    [Fact]
    public void A_repeating_chain_replays_its_parts_and_their_callbacks()
    {
        var target = TweenHost.ObjectAt(0f);
        var chain = new TweenChain { Iterations = 3 }
            .Append(Logged("a", TweenHost.MoveX(target, 10f, 0.25f)))
            .Append(Logged("b", TweenHost.MoveX(target, 0f, 0.25f)));
        host.Tweens.Play(chain);

        host.RunSeconds(1.5);

        // A pass lasts 0.5 s. At 0.5 and 1 the end of b and the new begin of a share one frame, so
        // the end must be written first.
        Assert.Equal(["a+0.125", "a-0.25", "b+0.25", "b-0.5", "a+0.5", "a-0.75", "b+0.75", "b-1", "a+1", "a-1.25", "b+1.25", "b-1.5"], journal);
        Assert.Equal(MotionState.Complete, chain.State);
        Assert.Equal(0f, target.LocalPosition.X);
    }

    [Fact]
    public void A_flow_starts_each_part_at_its_insert_time()
    {
        var a = TweenHost.ObjectAt(0f, "a");
        var b = TweenHost.ObjectAt(0f, "b");
        // The parts are inserted out of time order; the entries must still come back sorted by
        // start time, as the check on StartTime shows.
        var flow = new TweenFlow()
            .Insert(1f, Logged("timer", new Tween(a, 0f)))
            .Insert(0.25f, Logged("b", TweenHost.MoveX(b, 10f, 0.25f)))
            .Insert(0f, Logged("a", TweenHost.MoveX(a, 10f, 0.5f)));
        Logged("flow", flow);
        host.Tweens.Play(flow);

        host.RunSeconds(0.375);
        // At 0.375 s a has run 0.375 of its 0.5 s, giving 7.5, while b started at 0.25 and has run
        // half of its 0.25 s, giving 5.
        Assert.Equal((7.5f, 5f), (a.LocalPosition.X, b.LocalPosition.X));
        host.RunSeconds(1);

        // The timer has zero duration, so it begins and completes in the same frame. It also sets
        // the flow's length: the latest end is 1 + 0 = 1.
        Assert.Equal(["flow+0.125", "a+0.125", "b+0.25", "a-0.5", "b-0.5", "timer+1", "timer-1", "flow-1"], journal);
        Assert.Equal([0f, 0.25f, 1f], flow.Entries.Select(e => e.StartTime));
        Assert.Equal(1.0, flow.IterationDuration);
    }

    [Fact]
    public void An_empty_flow_completes_on_its_first_frame()
    {
        var flow = Logged("flow", new TweenFlow());
        host.Tweens.Play(flow);

        // With no parts the length is zero, yet begin and completion still both run, and only once
        // the first frame is processed.
        host.RunSeconds(0.125);

        Assert.Equal(["flow+0.125", "flow-0.125"], journal);
        Assert.Equal(0, host.Tweens.PlayingCount);
    }

    [Fact]
    public void Time_scale_ten_on_a_running_chain_plays_the_rest_ten_times_faster()
    {
        var target = new SceneObject();
        var chain = new TweenChain()
            .Append(new Tween(target, 1f, new TweenConfig().LocalPosition(new Vector3(100f, 0f, 0f), relative: true)))
            .Append(new Tween(target, 1f, new TweenConfig().LocalPosition(new Vector3(0f, 100f, 0f), relative: true)));
        Logged("chain", chain);
        host.Tweens.Play(chain);
        host.RunSeconds(0.5);
        Assert.Equal(new Vector3(50f, 0f, 0f), target.LocalPosition);

        // Changed mid-run, the scale turns the next 0.125 s into 1.25 s of chain time: 0.5 s
        // finishes the first part and 0.75 s goes to the second, hence Y = 75. The parts are
        // relative, so the second keeps the X of 100 that the first left.
        chain.TimeScale = 10f;
        host.RunSeconds(0.125);
        Assert.Equal(new Vector3(100f, 75f, 0f), target.LocalPosition);
        host.RunSeconds(0.125);

        Assert.Equal(["chain+0.125", "chain-0.75"], journal);
        Assert.Equal(new Vector3(100f, 100f, 0f), target.LocalPosition);
    }

    [Fact]
    public void Complete_now_on_a_chain_completes_the_rest_of_its_parts_in_order()
    {
        var target = TweenHost.ObjectAt(0f);
        var chain = new TweenChain { Iterations = Motion.Endless }
            .Append(Logged("a", TweenHost.MoveX(target, 10f, 1f)))
            .Append(Logged("b", TweenHost.MoveX(target, 20f, 1f)));
        Logged("chain", chain);
        host.Tweens.Play(chain);
        host.RunSeconds(0.5);

        // The call works between frames, so the new marks carry the time 0.5. Part b never ran,
        // but it must still begin before it completes, and the endless chain stops after this
        // pass.
        chain.CompleteNow();

        Assert.Equal(["chain+0.125", "a+0.125", "a-0.5", "b+0.5", "b-0.5", "chain-0.5"], journal);
        Assert.Equal(20f, target.LocalPosition.X);
    }

    [Fact]
    public void A_container_refuses_endless_parts_and_parts_used_elsewhere()
    {
        var part = new Tween(new SceneObject(), 1f);
        // Appending claims the part for this chain, so both a second container and a direct Play
        // must refuse it below.
        new TweenChain().Append(part);

        // An endless part has no end, so nothing after it could be scheduled; it is refused when
        // added rather than when played.
        Assert.Throws<ArgumentException>(() => new TweenChain().Append(new Tween(new SceneObject(), 1f) { Iterations = Motion.Endless }));
        Assert.Throws<ArgumentException>(() => new TweenFlow().Insert(0f, new Tween(new SceneObject(), 1f) { Iterations = Motion.Endless }));
        Assert.Throws<InvalidOperationException>(() => new TweenFlow().Insert(0f, part));
        Assert.Throws<InvalidOperationException>(() => host.Tweens.Play(part));
    }

    /// <summary>
    /// Sets both hooks, replacing earlier ones, and returns the same motion so that it can wrap an
    /// argument of Append or Insert. "+" marks a begin and "-" a completion. The time is read when
    /// the hook runs, so it is the frame's time and not the exact moment inside the frame.
    /// </summary>
    private T Logged<T>(string name, T motion)
        where T : Motion
    {
        motion.OnBegin = _ => journal.Add($"{name}+{host.Engine.Time.Time}");
        motion.OnComplete = _ => journal.Add($"{name}-{host.Engine.Time.Time}");
        return motion;
    }
}
