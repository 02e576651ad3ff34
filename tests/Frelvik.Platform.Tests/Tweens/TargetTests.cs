/*
 * Checks the calls that act on the tweens of one target: finding, stopping, completing, pausing
 * and resuming, and what happens when the target is destroyed. Tweens are played alone or nested
 * in chains and flows, and the tests then work through the target rather than the motion. A
 * container has no target of its own, so it outlives the loss of its parts and moves on. Stopped
 * or lost tweens end as Destroyed without their completion hook, while completed ones run it.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class TargetTests : IDisposable
{
    private readonly TweenHost host = new();
    /// <summary>
    /// Most tests put tweens on both objects, so that a call meant for one can be seen to leave the
    /// other alone.
    /// </summary>
    private readonly SceneObject target = TweenHost.ObjectAt(0f, "target");
    private readonly SceneObject other = TweenHost.ObjectAt(0f, "other");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Tweens_of_a_target_are_found_inside_chains_and_flows()
    {
        var alone = TweenHost.MoveX(target, 5f, 1f);
        var inChain = TweenHost.MoveX(target, 10f, 1f);
        var inFlowChain = TweenHost.MoveX(target, 20f, 1f);
        host.Tweens.Play(alone);
        host.Tweens.Play(new TweenChain().Append(TweenHost.MoveX(other, 1f, 1f)).Append(inChain));
        host.Tweens.Play(new TweenFlow().Insert(0.5f, new TweenChain().Append(inFlowChain)).Insert(0f, TweenHost.MoveX(other, 2f, 1f)));

        // No frame has run yet, so the search must also find parts that have not started, even two
        // containers deep. The results come in the order of play.
        Assert.Equal([alone, inChain, inFlowChain], host.Tweens.TweensOf(target));
        Assert.Equal(2, host.Tweens.TweensOf(other).Count);
        Assert.False(host.Tweens.IsTweening(new SceneObject()));
    }

    [Fact]
    public void Stopping_a_target_s_tweens_skips_them_in_their_chain_without_their_completion()
    {
        var journal = new List<string>();
        var stopped = TweenHost.MoveX(target, 10f, 1f);
        stopped.OnComplete = _ => journal.Add("stopped completed");
        var chain = new TweenChain().Append(stopped).Append(TweenHost.MoveX(other, 10f, 0.5f));
        chain.OnComplete = _ => journal.Add($"chain completed@{host.Engine.Time.Time}");
        host.Tweens.Play(chain);
        host.RunSeconds(0.25);

        // The count returned covers the nested tween. X stays at the 2.5 reached after a quarter
        // of the move, as stopping neither finishes nor rewinds it.
        Assert.Equal(1, host.Tweens.StopAll(target));
        host.RunSeconds(1);

        // The chain does not wait out the stopped part's time: the next one starts at 0.25 and
        // takes 0.5 s, so the end comes at 0.75 and not at 1.5.
        Assert.Equal(["chain completed@0.75"], journal);
        Assert.Equal(2.5f, target.LocalPosition.X);
        Assert.Equal(MotionState.Destroyed, stopped.State);
        Assert.Empty(host.Tweens.TweensOf(target));
    }

    [Fact]
    public void Completing_a_target_s_tweens_jumps_them_to_their_end_with_their_completion()
    {
        var completed = new List<Motion>();
        var nested = TweenHost.MoveX(target, 10f, 1f);
        nested.OnComplete = completed.Add;
        host.Tweens.Play(new TweenFlow().Insert(0.5f, nested));
        var pulse = new Tween(target, 0.25f, new TweenConfig { Iterations = Motion.Endless, LoopMode = LoopMode.PingPong, OnComplete = completed.Add }
            .Scale(new System.Numerics.Vector3(0.5f), relative: true));
        host.Tweens.Play(pulse);
        // At 0.125 s the nested tween has not reached its insert time of 0.5, while the pulse is
        // halfway through its first pass. CompleteAll has to handle both.
        host.RunSeconds(0.125);

        Assert.Equal(2, host.Tweens.CompleteAll(target));

        Assert.Equal([nested, pulse], completed);
        Assert.Equal(10f, target.LocalPosition.X);
        // The pulse is an endless ping-pong, so completing it brings the scale back to where it
        // started.
        Assert.Equal(System.Numerics.Vector3.One, target.LocalScale);
    }

    [Fact]
    public void An_endless_chain_whose_parts_are_all_lost_stops_silently()
    {
        var completions = 0;
        var chain = new TweenChain { Iterations = Motion.Endless, OnComplete = _ => completions++ }
            .Append(TweenHost.MoveX(target, 10f, 0.5f))
            .Append(TweenHost.MoveX(target, 0f, 0.5f));
        var finite = new TweenChain { Iterations = 1_000_000_000, OnComplete = _ => completions++ }
            .Append(TweenHost.MoveX(other, 10f, 0.5f));
        host.Tweens.Play(chain);
        host.Tweens.Play(finite);
        host.RunSeconds(1.25);
        // Destroyed 0.25 s into the chain's second pass, which leaves both containers with no
        // living part.
        target.Destroy();
        other.Destroy();

        host.RunSeconds(0.25);

        // Passes without parts take no time, so an endless chain would repeat them forever in one
        // frame; it is destroyed without completing. The finite one can still reach its last pass,
        // however large its count, and completes, which is the single completion below.
        Assert.Equal((MotionState.Destroyed, MotionState.Complete), (chain.State, finite.State));
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Tweens.PlayingCount);
    }

    [Fact]
    public void Pausing_and_resuming_a_target_reaches_its_nested_tweens()
    {
        var nested = TweenHost.MoveX(target, 10f, 1f);
        host.Tweens.Play(new TweenChain().Append(nested));

        // Paused before the first frame, the nested tween must not move at all. After resuming,
        // its half second counts from zero, giving 5 rather than 10.
        host.Tweens.PauseAll(target);
        host.RunSeconds(0.5);
        Assert.Equal(0f, target.LocalPosition.X);
        host.Tweens.ResumeAll(target);
        host.RunSeconds(0.5);

        Assert.Equal(5f, target.LocalPosition.X);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_or_component_stop_silently()
    {
        var errors = new List<LogEntry>();
        // Collects every logged line, whatever its level, since losing a target must leave no
        // trace in the log.
        host.Engine.Log.LineLogged += e => errors.Add(e);
        var label = other.Add(new TextLabel { Text = "x" });
        var completions = 0;
        var move = TweenHost.MoveX(target, 10f, 1f);
        var fade = new Tween(label, 1f, new TweenConfig().Alpha(0f));
        var chain = new TweenChain().Append(TweenHost.MoveX(target, 5f, 0.5f)).Append(fade);
        foreach (var motion in new Motion[] { move, fade, chain })
        {
            motion.OnComplete = _ => completions++;
        }

        host.Tweens.Play(move);
        host.Tweens.Play(chain);
        host.RunSeconds(0.25);
        target.Destroy();
        // The fade targets the label and not this object, so the check also covers a component
        // lost along with its owner. The fade is still waiting in the chain at this point.
        other.Destroy();
        host.RunSeconds(2);

        Assert.Empty(errors);
        Assert.Equal((MotionState.Destroyed, MotionState.Destroyed), (move.State, fade.State));

        // The chain itself has no target: it goes on without its lost parts and completes.
        Assert.Equal(MotionState.Complete, chain.State);
        // All three motions share the counter; the chain's completion is the only one allowed to
        // raise it.
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Tweens.PlayingCount);
    }
}
