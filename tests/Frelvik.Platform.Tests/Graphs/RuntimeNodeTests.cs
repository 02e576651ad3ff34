/*
 * Runs the stock nodes inside a live graph: variables, branch, wait, break, end, and the extractor
 * and injector that read and write a record's members. A test usually wires a StartEvent to the
 * node under test and on to RecordNodes, starts the graph and compares the journal with the
 * expected path. Flow runs synchronously inside StartGraph, except for the wait, which needs
 * frames from the host. The record tests have no start event, so they read the ports directly or
 * invoke the injector's "In" with a new flow.
 */
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Graphs;

public sealed class RuntimeNodeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();
    private readonly FlowGraph graph = new() { Name = "nodes" };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void Start_reads_a_variable_and_branches_on_it(bool flag, string expected)
    {
        graph.Blackboard.AddVariable("Flag", flag);
        var start = graph.AddNode(new StartEvent());
        var get = graph.AddNode(new GetVariable<bool> { VariableName = "Flag" });
        var branch = graph.AddNode(new Branch());
        graph.Connect(start, "Out", branch, "In");
        graph.Connect(get, "Value", branch, "Condition");
        graph.Connect(branch, "True", Record("True"), "In");
        graph.Connect(branch, "False", Record("False"), "In");

        graph.StartGraph();

        Assert.Equal([expected], journal.Lines);
        Assert.Equal("On Start", start.name);
    }

    [Fact]
    public void Set_variable_writes_the_parent_blackboard_when_the_graph_has_no_own_variable()
    {
        var parent = new Blackboard();
        parent.AddVariable("Reward", 0L);
        var start = graph.AddNode(new StartEvent());
        var set = graph.AddNode(new SetVariable<long> { VariableName = "Reward" });
        set.SetInputDefault("Value", 500L);
        graph.Connect(start, "Out", set, "In");

        graph.StartGraph(parentBlackboard: parent);

        // The graph has no "Reward" of its own, so the write goes up to the parent that StartGraph
        // was given, and no local variable is created that would hide it.
        Assert.Equal(500L, parent.GetValue<long>("Reward"));
        Assert.Empty(graph.Blackboard.Variables);
    }

    [Fact]
    public void Wait_continues_after_scaled_seconds_and_stop_cancels_it()
    {
        var start = graph.AddNode(new StartEvent());
        var wait = graph.AddNode(new WaitSeconds());
        wait.SetInputDefault("Seconds", 0.5f);
        graph.Connect(start, "Out", wait, "In");
        graph.Connect(wait, "Out", Record("done"), "In");

        graph.StartGraph();
        // Set after the wait began, so the wait must apply the scale frame by frame. At 60 frames
        // a second and half speed, 59 frames give about 0.49 s, short of 0.5, and 61 give about
        // 0.51.
        host.Engine.Time.TimeScale = 0.5f;
        host.RunFrames(59);
        Assert.Empty(journal.Lines);
        host.RunFrames(2);
        Assert.Equal(["done"], journal.Lines);

        journal.Lines.Clear();
        // The graph is still running although its flow is done, and a running graph refuses a
        // second start, so it has to be stopped first.
        graph.Stop();
        graph.StartGraph();
        host.RunFrames(10);
        graph.Stop();
        // At half speed 120 frames come to about one second, twice the wait, so a wait that
        // survived the stop would have written its line. The count of routines shows that none is
        // left behind either.
        host.RunFrames(120);
        Assert.Empty(journal.Lines);
        Assert.Equal(0, host.Engine.Routines.RunningCount);
    }

    [Fact]
    public void Break_ends_the_loop_it_is_in_and_the_flow_goes_on_after_it()
    {
        var start = graph.AddNode(new StartEvent());
        var loop = graph.AddNode(new LoopNode { Count = 5, Journal = journal });
        var body = Record("pass");
        var counter = graph.AddNode(new PassCounter { BreakAt = 2 });
        graph.Connect(start, "Out", loop, "In");
        graph.Connect(loop, "Do", body, "In");
        graph.Connect(body, "Out", counter, "In");
        // Break is reached only on the second pass. It runs the callback of the loop's break
        // block, which writes "loop broken" and ends the loop before a third pass; "Done" is then
        // called as after a full run.
        graph.Connect(counter, "Out", graph.AddNode(new Break()), "In");
        graph.Connect(loop, "Done", Record("done"), "In");

        graph.StartGraph();

        Assert.Equal(["pass", "pass", "loop broken", "done"], journal.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void End_finishes_the_graph_once_with_its_flag_and_nothing_after_it_runs(bool success)
    {
        var start = graph.AddNode(new StartEvent());
        var end = graph.AddNode(new EndGraph());
        end.SetInputDefault("Success", success);
        graph.Connect(start, "Out", end, "In");
        // One flow output may have several targets, called in the order they were connected. The
        // end node comes first and stops the graph, so this second target must not run.
        graph.Connect(start, "Out", Record("after end"), "In");
        var flags = new List<bool>();

        graph.StartGraph(onFinish: flags.Add);

        Assert.Equal([success], flags);
        Assert.False(graph.IsRunning);
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void An_extractor_exposes_the_public_fields_then_properties_of_the_record_read_on_every_read()
    {
        var payout = new Payout { Amount = 40, Label = "line", Paid = true };
        var source = graph.AddNode(new ConstantNode<Payout> { Value = payout });
        var extractor = graph.AddNode(new Extractor<Payout>());
        graph.Connect(source, "Value", extractor, "payout");

        // The input is followed by the fields and then the properties, so Label comes first
        // although Payout declares it after Amount.
        Assert.Equal(["payout", "Label", "Amount", "Paid", "Doubled"], extractor.Ports.Select(p => p.Name));
        Assert.Equal(typeof(long), extractor.GetValueOutput("Amount")!.ValueType);
        Assert.Equal(40L, extractor.GetValueOutput("Amount")!.ReadObject());
        // The extractor keeps no copy of the values: a change to the record shows at the next
        // read, 60 doubled to 120.
        payout.Amount = 60;
        Assert.Equal(120, extractor.GetValueOutput("Doubled")!.ReadObject());
        Assert.Equal("line", extractor.GetValueOutput("Label")!.ReadObject());
    }

    [Fact]
    public void An_injector_writes_only_its_connected_inputs()
    {
        var payout = new Payout { Amount = 40, Label = "line", Paid = false };
        var source = graph.AddNode(new ConstantNode<Payout> { Value = payout });
        var amount = graph.AddNode(new ConstantNode<long> { Value = 90 });
        var injector = graph.AddNode(new Injector<Payout>());
        graph.Connect(source, "Value", injector, "payout");
        graph.Connect(amount, "Value", injector, "Amount");
        // A default alone does not count as connected, so Paid must stay false after the
        // injection.
        injector.SetInputDefault("Paid", true);
        graph.Connect(injector, "Out", Record("out"), "In");
        graph.StartGraph();

        // Doubled has no setter and so gets no input here, though the extractor offers it as an
        // output.
        Assert.Equal(["payout", "Label", "Amount", "Paid", "Out", "In"], injector.Ports.Select(p => p.Name));
        injector.GetFlowInput("In")!.Invoke(graph.NewFlow());

        Assert.Equal(90, payout.Amount);
        Assert.Equal("line", payout.Label);
        Assert.False(payout.Paid);
        Assert.Equal(["out"], journal.Lines);
    }

    [Fact]
    public void Record_ports_of_value_types_read_converted_values_and_their_types_default()
    {
        var payout = new Payout { Amount = 40, Label = "line", Paid = true };
        var source = graph.AddNode(new ConstantNode<Payout> { Value = payout });
        var extractor = graph.AddNode(new Extractor<Payout>());
        var unfed = graph.AddNode(new Extractor<Payout>());
        var injector = graph.AddNode(new Injector<Payout>());
        var small = graph.AddNode(new ConstantNode<int> { Value = 7 });
        // Both constant nodes hand out the same Payout object, so what the injector writes can be
        // seen through the extractor.
        var reader = graph.AddNode(new ConstantNode<Payout> { Value = payout });
        graph.Connect(source, "Value", extractor, "payout");
        graph.Connect(reader, "Value", injector, "payout");
        graph.Connect(small, "Value", injector, "Amount");
        graph.StartGraph();

        Assert.Equal([typeof(Payout), typeof(string), typeof(long), typeof(bool), typeof(int)], extractor.Ports.Select(p => p.ValueType));
        // With no record to read, the outputs give the default of their own type, null for Label
        // and 0L, false and 0 for the others, instead of throwing.
        Assert.Equal([null, 0L, false, 0], unfed.Ports.OfType<ValueOutput>().Select(p => p.ReadObject()));
        Assert.Equal(typeof(long), injector.GetValueInput("Amount")!.ValueType);
        // The source is an int, but the port gives a boxed long, so the value already has the
        // member's type when the injector writes it.
        Assert.Equal(7L, injector.GetValueInput("Amount")!.ReadObject());
        Assert.Equal(false, injector.GetValueInput("Paid")!.ReadObject());
        Assert.True(injector.SetInputDefault("Paid", true));
        Assert.Equal(true, injector.GetValueInput("Paid")!.DefaultObject);
        injector.GetFlowInput("In")!.Invoke(graph.NewFlow());
        Assert.Equal(7, payout.Amount);
        // Amount was 40 and is now 7, so this 14 proves that the injected value reached the shared
        // record.
        Assert.Equal(14, extractor.GetValueOutput("Doubled")!.ReadObject());
    }

    /// <summary>
    /// Adds the node to the graph at once, so a call can stand directly inside Connect; its
    /// position among the nodes follows the order of the calls.
    /// </summary>
    private RecordNode Record(string label) => graph.AddNode(new RecordNode { Label = label, Journal = journal });

    private sealed class PassCounter : FlowNode
    {
        private int passes;

        public int BreakAt { get; set; }

        protected override void RegisterPorts()
        {
            var output = AddFlowOutput("Out");
            AddFlowInput("In", flow =>
            {
                // Passes are counted over the life of the node and never reset, so "Out" is called
                // once, on pass number BreakAt, and other passes end here.
                if (++passes == BreakAt)
                {
                    output.Call(flow);
                }
            });
        }
    }

    private sealed class ConstantNode<T> : FlowNode
    {
        public T? Value { get; set; }

        /// <summary>
        /// The getter reads the property on each pull, so a Value changed later is seen by
        /// connected inputs.
        /// </summary>
        protected override void RegisterPorts() => AddValueOutput("Value", () => Value);
    }
}
