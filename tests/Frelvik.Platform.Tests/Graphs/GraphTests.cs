/*
 * Checks the graph as a container and as a running thing: cloning, port re-registration, node ids
 * and lookup, start and stop, updates and custom events. Most tests build a small FlowGraph from
 * the helper nodes, act on it and then read the journal, the warnings or the ports. The graphs are
 * never handed the host, yet their warnings arrive in its engine's log, which the constructor
 * listens to. Only the update test runs frames; the rest happens inside the calls themselves.
 */
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Graphs;

public sealed class GraphTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> warnings = [];
    private readonly Journal journal = new();

    /// <summary>
    /// Keeps warnings and worse, so the count of dropped connections further down is not disturbed
    /// by lines of a lower level.
    /// </summary>
    public GraphTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= Platform.Core.LogLevel.Warning)
        {
            warnings.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clone_shares_no_node_blackboard_or_list_state_with_its_asset()
    {
        var asset = new FlowGraph { Name = "asset" };
        var list = asset.AddNode(new ListNode { Values = [1, 2] });
        var partner = asset.AddNode(new SumNode());
        list.Partner = partner;
        ((ValueInput<int>)partner.GetValueInput("A")!).DefaultValue = 3;
        // The inner AddNode runs first, so the counter becomes the third node, index 2, which the
        // checks on the copy rely on.
        asset.Connect(asset.AddNode(new CounterNode()), "Count", partner, "B");
        asset.Blackboard.AddVariable("Reward", 10L);

        var copy = asset.Clone();
        var copiedList = Assert.IsType<ListNode>(copy.Nodes[0]);
        // The copy is changed in its list, its blackboard and an input default, so that anything
        // still shared with the asset would show up in the asset's values below.
        copiedList.Values.Add(3);
        copy.Blackboard.SetValue("Reward", 99L);
        ((ValueInput<int>)copy.Nodes[1].GetValueInput("A")!).DefaultValue = 7;

        Assert.IsType<FlowGraph>(copy);
        Assert.Equal([list.Id, partner.Id, asset.Nodes[2].Id], copy.Nodes.Select(n => n.Id));
        Assert.All(copy.Nodes, n => Assert.DoesNotContain(n, asset.Nodes));
        // A reference from one node to another must lead to the copied partner; pointing at the
        // asset's node would tie the two graphs together.
        Assert.Same(copy.Nodes[1], copiedList.Partner);
        Assert.Equal([1, 2], list.Values);
        Assert.Equal(10L, asset.Blackboard.GetValue<long>("Reward"));
        Assert.Equal(3, partner.GetValueInput("A")!.DefaultObject);
        var connection = Assert.Single(copy.Connections);
        Assert.Same(copy.Nodes[2], connection.Source);
        // The copied connection has to join the copy's own ports, or the copy would read the
        // asset's counter and advance it.
        Assert.Same(copy.Nodes[2].GetValueOutput("Count"), copy.Nodes[1].GetValueInput("B")!.Source);
    }

    [Fact]
    public void A_clone_of_a_graph_kind_keeps_its_fields_and_copies_its_lists()
    {
        var asset = new StoryLikeGraph { Dialogs = ["a", "b"], Title = "t" };
        // Clone gives back the runtime type of the graph, which this cast depends on.
        var copy = (StoryLikeGraph)asset.Clone();
        copy.Dialogs.Add("c");

        Assert.Equal("t", copy.Title);
        Assert.Equal(["a", "b"], asset.Dialogs);
    }

    [Fact]
    public void Re_registration_keeps_connections_whose_port_remains_and_drops_the_others_with_a_warning()
    {
        var graph = new FlowGraph { Name = "shapes" };
        var shape = graph.AddNode(new ShapeNode { Outputs = 3 });
        var target = graph.AddNode(new RecordNode { Label = "t", Journal = journal });
        var counter = graph.AddNode(new CounterNode());
        graph.Connect(shape, "o0", target, "In");
        graph.Connect(shape, "o2", target, "In");
        graph.Connect(counter, "Count", shape, "V");

        // New settings leave the ports alone until GatherPorts registers them again. With one
        // output "o2" is gone, and "V" turns from int to bool, which the counter's int does not
        // fit, so two of the three connections drop.
        shape.Outputs = 1;
        shape.FlagInput = true;
        shape.GatherPorts();

        var kept = Assert.Single(graph.Connections);
        Assert.Equal("o0", kept.SourcePortId);
        // The surviving connection must also be wired into the output that the node has after
        // registration, not just remain in the graph's list.
        Assert.Same(target.GetFlowInput("In"), shape.GetFlowOutput("o0")!.Targets.Single());
        Assert.Equal(2, warnings.Count(w => w.Contains("dropped", StringComparison.Ordinal)));
        Assert.Contains(warnings, w => w.Contains("\"o2\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("Int32 output does not fit a Boolean input", StringComparison.Ordinal));
    }

    [Fact]
    public void Nodes_are_listed_in_order_and_found_by_class()
    {
        var graph = new FlowGraph();
        var first = graph.AddNode(new CustomEvent { EventName = "a" });
        graph.AddNode(new SumNode());
        var second = graph.AddNode(new CustomEvent { EventName = "b" });

        Assert.Equal([first, second], graph.GetAllNodesOfType<CustomEvent>());
        // Asking for the base class finds the derived events too, while the SumNode between them
        // is left out.
        Assert.Equal([first, second], graph.GetAllNodesOfType<EventNode>());
        Assert.Equal(["n0", "n1", "n2"], graph.Nodes.Select(n => n.Id));
    }

    [Fact]
    public void A_node_with_a_taken_id_gets_a_new_one_with_a_warning()
    {
        var graph = new FlowGraph();
        graph.AddNode(new SumNode { Id = "sum" });
        var second = graph.AddNode(new SumNode { Id = "sum" });

        // The replacement id follows the node's place in the graph, here index 1, in the same form
        // as the ids given to nodes without one.
        Assert.Equal("n1", second.Id);
        Assert.Contains(warnings, w => w.Contains("\"sum\" is taken", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_runs_the_start_hooks_in_order_and_stop_the_stop_hooks_and_the_finish_flag_once()
    {
        var graph = new FlowGraph();
        graph.AddNode(new HookNode { Label = "a", Journal = journal });
        graph.AddNode(new HookNode { Label = "b", Journal = journal });
        var flags = new List<bool>();

        Assert.True(graph.StartGraph(onFinish: flags.Add));
        // A start while the graph runs is refused and calls no hook, which is why the journal
        // lists a single round.
        Assert.False(graph.StartGraph());
        graph.Stop(false);
        // Stopping a stopped graph does nothing, so the flag of the first stop stands and the
        // finish callback is not called again with true.
        graph.Stop(true);

        // Every node gets its started hook before the first post-start hook runs, so a post-start
        // hook can count on all nodes having started.
        Assert.Equal(["a started", "b started", "a post-start", "b post-start", "a stopped", "b stopped"], journal.Lines);
        Assert.Equal([false], flags);
        Assert.False(graph.IsRunning);
    }

    [Fact]
    public void An_updating_graph_updates_its_nodes_each_frame_until_it_stops_and_a_plain_one_never()
    {
        var updating = new FlowGraph();
        var plain = new FlowGraph();
        var a = updating.AddNode(new HookNode());
        var b = plain.AddNode(new HookNode());
        updating.StartGraph(updating: true);
        plain.StartGraph();

        host.RunFrames(3);
        // The two frames after the stop must add nothing to the three updates counted before it.
        updating.Stop();
        host.RunFrames(2);

        Assert.Equal(3, a.Updates);
        Assert.Equal(0, b.Updates);
    }

    [Fact]
    public void Code_fires_custom_events_by_name_with_a_value()
    {
        var graph = new FlowGraph();
        var win = graph.AddNode(new CustomEvent { EventName = "Win" });
        var record = graph.AddNode(new RecordNode { Label = "win", Journal = journal });
        graph.Connect(win, "Out", record, "In");

        // CallEvent returns how many events it fired: 0 while the graph is not running, 1 for the
        // matching name, 0 for a name no node has.
        Assert.Equal(0, graph.CallEvent("Win"));
        graph.StartGraph();
        Assert.Equal(1, graph.CallEvent("Win", 250L));
        Assert.Equal(0, graph.CallEvent("Lose"));

        Assert.Equal(["win"], journal.Lines);
        // The event node holds on to the value it was fired with, so it can still be read after
        // the flow has ended.
        Assert.Equal(250L, win.GetValueOutput("Value")!.ReadObject());
    }

    [Fact]
    public void A_graph_runs_without_an_engine_for_pure_logic()
    {
        var graph = new FlowGraph();
        var start = graph.AddNode(new StartEvent());
        var set = graph.AddNode(new SetVariable<bool> { VariableName = "CanCompleteExperience" });
        set.SetInputDefault("Value", true);
        graph.Connect(start, "Out", set, "In");

        // The host belongs to the test's thread. Started on another thread, the graph finds no
        // engine there, and a graph without waits or updates still has to run to its end.
        var thread = new Thread(() => graph.StartGraph());
        thread.Start();
        thread.Join();

        Assert.Null(graph.Engine);
        // Neither the graph nor a parent had this variable, so the set node created it on the
        // graph's own blackboard.
        Assert.True(graph.Blackboard.GetValue<bool>("CanCompleteExperience"));
    }

    private sealed class StoryLikeGraph : FlowGraph
    {
        public List<string> Dialogs { get; set; } = [];

        public string Title { get; set; } = string.Empty;
    }
}
