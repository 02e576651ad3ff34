/*
 * Checks how a GraphOwner on a SceneObject runs a FlowGraph: the graph starts with the object's
 * first frame, follows the owner's Enabled flag and stops when the object is destroyed. Two
 * builders supply the graphs, one that waits before it writes to the journal and one that ends as
 * soon as it starts. A wait that was stopped therefore shows as a journal that stays empty while
 * host.RunFrames moves time on. xUnit builds a new instance of the class for each test, so host
 * and journal start fresh.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Graphs;

public sealed class GraphOwnerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_owner_starts_its_graph_with_its_object_and_stops_it_when_disabled_then_starts_it_again()
    {
        var asset = WaitingGraph();
        var owner = new SceneObject("owner").Add(new GraphOwner { Graph = asset });
        var flags = new List<bool>();
        owner.Finished += flags.Add;
        Assert.False(owner.IsRunning);

        host.RunFrames(1);
        Assert.True(owner.IsRunning);
        Assert.NotSame(asset, owner.Behaviour);
        Assert.Same(owner.Object, owner.Behaviour!.Agent);
        Assert.False(asset.IsRunning);

        owner.Enabled = false;
        Assert.Equal([false], flags);
        // The same wait is over within 61 frames further down, so 120 silent frames show that
        // disabling the owner really ended it.
        host.RunFrames(120);
        Assert.Empty(journal.Lines);

        var first = owner.Behaviour;
        owner.Enabled = true;
        Assert.True(owner.IsRunning);
        Assert.Same(first, owner.Behaviour);
        host.RunFrames(61);
        Assert.Equal(["waited"], journal.Lines);
    }

    [Fact]
    public void The_owner_keeps_one_instance_per_asset_and_passes_the_end_flag_to_the_callback()
    {
        var owner = new SceneObject("owner").Add(new GraphOwner());
        var ending = EndingGraph(false);
        var other = EndingGraph(true);
        var flags = new List<string>();

        // The graph ends inside StartBehaviour, so its callback has fired before the call returns
        // and no frame is needed. Starting another asset in between shows that the first instance
        // is kept and found again.
        owner.StartBehaviour(ending, ok => flags.Add($"ending {ok}"));
        var firstInstance = owner.Behaviour;
        owner.StartBehaviour(other, ok => flags.Add($"other {ok}"));
        owner.StartBehaviour(ending, ok => flags.Add($"again {ok}"));

        Assert.Equal(["ending False", "other True", "again False"], flags);
        Assert.Same(firstInstance, owner.Behaviour);
    }

    [Fact]
    public void A_destroyed_owner_stops_its_graph()
    {
        var obj = new SceneObject("owner");
        var owner = obj.Add(new GraphOwner { Graph = WaitingGraph() });
        host.RunFrames(1);
        // Taken before Destroy, so that the state of the graph can still be read through it
        // afterwards.
        var instance = owner.Behaviour!;

        obj.Destroy();
        host.RunFrames(1);

        Assert.False(instance.IsRunning);
        host.RunFrames(90);
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void An_owner_may_hand_out_instances_of_its_own()
    {
        var owner = new SceneObject("owner").Add(new SharedOwner());
        var asset = EndingGraph(true);

        owner.StartBehaviour(asset);

        Assert.Same(asset, owner.Behaviour);
    }

    private FlowGraph WaitingGraph()
    {
        var graph = new FlowGraph { Name = "waiting" };
        var start = graph.AddNode(new StartEvent());
        var wait = graph.AddNode(new WaitSeconds());
        graph.Connect(start, "Out", wait, "In");
        // A clone keeps the reference to this journal, so what the owner's instance records
        // reaches the test.
        graph.Connect(wait, "Out", graph.AddNode(new RecordNode { Label = "waited", Journal = journal }), "In");
        return graph;
    }

    private static FlowGraph EndingGraph(bool success)
    {
        var graph = new FlowGraph();
        var start = graph.AddNode(new StartEvent());
        var end = graph.AddNode(new EndGraph());
        end.SetInputDefault("Success", success);
        graph.Connect(start, "Out", end, "In");
        return graph;
    }

    private sealed class SharedOwner : GraphOwner
    {
        /// <summary>
        /// Handing back the asset makes the owner run it directly, where the base class gave a
        /// separate instance in the first test.
        /// </summary>
        protected override Graph? GetInstance(Graph asset) => asset;
    }
}
