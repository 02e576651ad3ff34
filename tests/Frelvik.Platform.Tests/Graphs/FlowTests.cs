/*
 * Checks how flows travel through a graph: the order of branches, parameters, break blocks, flows
 * continued later, and the limits that stop endless wiring. The usual path is to add nodes to the
 * shared graph, connect their ports, start it and invoke an input with a flow from NewFlow. Record
 * nodes write their label, with the flow's tag if it has one, to one journal. Warnings and errors
 * from the host's log are gathered in a list, so order and faults can both be asserted.
 */
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Graphs;

public sealed class FlowTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];
    private readonly Journal journal = new();
    private readonly FlowGraph graph = new() { Name = "flows" };

    /// <summary>
    /// xUnit makes a new instance for each test, so graph, journal and error list start empty.
    /// Lines below warning level are left out, so ordinary logging does not upset the counts of
    /// errors.
    /// </summary>
    public FlowTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= Platform.Core.LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_output_runs_its_inputs_at_once_in_connection_order_with_the_same_flow()
    {
        var start = Record("start");
        var b = Record("b");
        var a = Record("a");
        // "b" is connected before "a", so an order by label or a reversed one would fail the
        // check.
        graph.Connect(start, "Out", b, "In");
        graph.Connect(start, "Out", a, "In");
        graph.StartGraph();

        var flow = graph.NewFlow();
        flow.WriteParameter("tag", "t");
        start.GetFlowInput("In")!.Invoke(flow);

        Assert.Equal(["start:t", "b:t", "a:t"], journal.Lines);
    }

    [Fact]
    public void A_parameter_reads_as_written_and_as_the_default_when_absent_or_of_another_type()
    {
        var flow = new Flow();
        flow.WriteParameter("amount", 150L);
        flow.WriteParameter("name", "win");

        Assert.Equal(150L, flow.ReadParameter<long>("amount"));
        // The stored long converts when read as a double, while text read as an int gives 0
        // instead of throwing.
        Assert.Equal(150.0, flow.ReadParameter<double>("amount"));
        Assert.Equal(0, flow.ReadParameter<int>("missing"));
        Assert.Null(flow.ReadParameter<string>("missing"));
        Assert.Equal(0, flow.ReadParameter<int>("name"));
        Assert.True(flow.HasParameter("amount"));
    }

    [Fact]
    public void Break_calls_the_innermost_block_and_an_ended_block_no_longer()
    {
        var flow = new Flow();
        var calls = new List<string>();
        Assert.False(flow.Break());
        flow.BeginBreakBlock(() => calls.Add("outer"));
        flow.BeginBreakBlock(() => calls.Add("inner"));
        // Break runs the inner action but leaves its block open; EndBreakBlock closes one level.
        // If Break closed it as well, the next line would drop the outer block and the second
        // Break would call nothing.
        flow.Break();
        flow.EndBreakBlock();
        flow.Break();
        flow.EndBreakBlock();

        Assert.Equal(["inner", "outer"], calls);
        Assert.False(flow.Break());
    }

    [Fact]
    public void A_kept_flow_continues_later_with_its_parameters()
    {
        var keep = graph.AddNode(new KeepNode());
        var after = Record("after");
        graph.Connect(keep, "Out", after, "In");
        graph.StartGraph();
        var flow = graph.NewFlow();
        flow.WriteParameter("tag", "kept");
        keep.GetFlowInput("In")!.Invoke(flow);
        Assert.Empty(journal.Lines);

        // The call that started the flow has long returned by now, yet its "tag" must still be
        // readable when it goes on.
        host.RunFrames(3);
        keep.ContinueAll();

        Assert.Equal(["after:kept"], journal.Lines);
    }

    [Fact]
    public void A_late_callback_into_a_stopped_or_restarted_graph_is_dropped()
    {
        var keep = graph.AddNode(new KeepNode());
        var after = Record("after");
        graph.Connect(keep, "Out", after, "In");
        graph.StartGraph();
        keep.GetFlowInput("In")!.Invoke(graph.NewFlow());

        graph.Stop();
        keep.ContinueAll();
        Assert.Empty(journal.Lines);

        // Starting again must not revive a flow of the earlier run. The empty error list shows
        // that the drop is not reported as a warning or error.
        graph.StartGraph();
        keep.ContinueAll();
        Assert.Empty(journal.Lines);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_throwing_node_is_logged_with_graph_node_and_port_and_ends_only_its_flow()
    {
        var start = Record("start");
        var broken = graph.AddNode(new ThrowingNode { Id = "broken" });
        var after = Record("after");
        graph.Connect(start, "Out", broken, "In");
        graph.Connect(start, "Out", after, "In");
        graph.StartGraph();

        var first = graph.NewFlow();
        start.GetFlowInput("In")!.Invoke(first);
        var second = graph.NewFlow();
        after.GetFlowInput("In")!.Invoke(second);

        // The exception ends the first flow before its second connection is taken, so the one
        // "after" comes from the second flow.
        Assert.Equal(["start", "after"], journal.Lines);
        Assert.True(first.IsEnded);
        Assert.False(second.IsEnded);
        var error = Assert.Single(errors);
        Assert.Contains("\"flows\"", error, StringComparison.Ordinal);
        Assert.Contains("ThrowingNode (broken)", error, StringComparison.Ordinal);
        Assert.Contains("port \"In\"", error, StringComparison.Ordinal);
        Assert.Contains("broken node", error, StringComparison.Ordinal);
        Assert.True(graph.IsRunning);
    }

    [Fact]
    public void A_flow_wired_into_itself_stops_at_the_depth_limit_with_one_error()
    {
        var node = Record("self");
        graph.Connect(node, "Out", node, "In");
        graph.StartGraph();
        var flow = graph.NewFlow();

        node.GetFlowInput("In")!.Invoke(flow);

        // Each pass goes one level deeper. 256 passes are recorded, and the next is refused, which
        // ends the flow and logs once.
        Assert.Equal(256, journal.Lines.Count);
        Assert.True(flow.IsEnded);
        Assert.Single(errors);
        Assert.Contains("256", errors[0], StringComparison.Ordinal);

        // The guard is spent: a new flow runs normally.
        journal.Lines.Clear();
        graph.Disconnect(graph.Connections[0]);
        node.GetFlowInput("In")!.Invoke(graph.NewFlow());
        Assert.Equal(["self"], journal.Lines);
    }

    [Fact]
    public void A_flow_that_doubles_at_each_step_is_stopped_without_running_away()
    {
        var node = Record("fork");
        graph.Connect(node, "Out", node, "In");
        graph.Connect(node, "Out", node, "In");
        graph.StartGraph();

        node.GetFlowInput("In")!.Invoke(graph.NewFlow());

        // Two connections per step would double the passes at every level, towards 2^256. The
        // first branch to reach the limit ends the flow, and an ended flow takes none of the
        // branches still waiting, so 256 lines and one error remain.
        Assert.Equal(256, journal.Lines.Count);
        Assert.Single(errors);
    }

    [Fact]
    public void A_value_output_that_reads_itself_gives_the_default_with_one_error()
    {
        var sum = graph.AddNode(new SumNode());
        graph.Connect(sum, "Sum", sum, "A");
        // The local "a" holds input B. Input A is fed by the connection, and B's default of 1
        // makes the sum count the nested reads.
        var a = (ValueInput<int>)sum.GetValueInput("B")!;
        a.DefaultValue = 1;

        var value = ((ValueOutput<int>)sum.GetValueOutput("Sum")!).Read();

        // 256 nested reads each add B; the one past the limit reads A as 0.
        Assert.Equal(256, value);
        Assert.Single(errors);
    }

    private RecordNode Record(string label) => graph.AddNode(new RecordNode { Label = label, Journal = journal });
}
