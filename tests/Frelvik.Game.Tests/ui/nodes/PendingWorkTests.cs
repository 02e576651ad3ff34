/*
 * Samples the graph's HasPendingWork flag at points in a flow's life: before the start, while a
 * tween or wait runs, and after it completes, is destroyed or the graph stops. The rig supplies
 * the graph and its start node and runs time forward on request.
 */
using Frelvik.Game.UI.Nodes;
using Frelvik.Platform.Graphs.Nodes;

namespace Frelvik.Game.Tests.UI.Nodes;

/// <summary>Whether a graph still has work that will continue one of its flows: a running tween, a wait, nothing.</summary>
public sealed class PendingWorkTests : IDisposable
{
    private readonly TweenGraphRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(nameof(PositionTween))]
    [InlineData(nameof(LongTween))]
    public void A_played_tween_is_pending_until_it_completes(string kind)
    {
        rig.Runs(rig.Make(kind));

        rig.Graph.StartGraph();
        var whilePlaying = rig.Graph.HasPendingWork;
        rig.RunSeconds(1);

        Assert.Equal((true, false), (whilePlaying, rig.Graph.HasPendingWork));
    }

    [Fact]
    public void A_wait_is_pending_until_it_is_over_and_a_stopped_graph_has_nothing_pending()
    {
        var wait = rig.Graph.AddNode(new WaitSeconds());
        wait.SetInputDefault("Seconds", 0.5f);
        rig.Graph.Connect(rig.Start, "Out", wait, "In");

        // The flag changes as the graph runs, so each stage is kept in a local. The half-second
        // wait is over after the one-second run, and entering it again gives Stop an unfinished
        // wait to drop.
        var before = rig.Graph.HasPendingWork;
        rig.Graph.StartGraph();
        var waiting = rig.Graph.HasPendingWork;
        rig.RunSeconds(1);
        var after = rig.Graph.HasPendingWork;
        rig.Enter(wait);
        rig.Graph.Stop();

        Assert.Equal((false, true, false, false), (before, waiting, after, rig.Graph.HasPendingWork));
    }

    [Fact]
    public void A_tween_destroyed_before_its_end_is_no_longer_pending()
    {
        var run = rig.Runs(rig.Make(nameof(PositionTween)));

        rig.Graph.StartGraph();
        // No time has run since the start, so the tween cannot have completed by itself.
        run.tween!.Destroy();

        Assert.False(rig.Graph.HasPendingWork);
    }
}
