/*
 * Checks the ports of a node: how they are declared, found, connected, converted and given
 * defaults. Adding a node to the shared graph registers its ports, and Connect then either joins
 * two of them or returns null and logs a refusal. Values are pulled: reading an output runs its
 * getter, which reads the inputs, which in turn read their sources. CounterNode makes this
 * visible, since its output rises by one with each read.
 */
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Graphs;

public sealed class PortTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> warnings = [];
    private readonly FlowGraph graph = new() { Name = "ports" };

    /// <summary>
    /// Lines of every level are collected here, so the tests pick out the one they want by its
    /// text.
    /// </summary>
    public PortTests() => host.Engine.Log.LineLogged += e => warnings.Add(e.Text);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Ports_come_in_registration_order_with_their_ids_and_types()
    {
        var node = graph.AddNode(new ShapeNode { Outputs = 2 });

        Assert.Equal(["Out 0", "Out 1", "V", "In"], node.Ports.Select(p => p.Name));
        Assert.Equal(["o0", "o1", "V", "In"], node.Ports.Select(p => p.Id));
        // Only value ports carry a type. Index 2 is "V", after the two flow outputs, and a flow
        // port such as index 0 gives null.
        Assert.Equal(typeof(int), node.Ports[2].ValueType);
        Assert.Null(node.Ports[0].ValueType);
        // A lookup accepts the display name as well as the id, and both lead to the same port
        // object.
        Assert.Same(node.Ports[1], node.GetFlowOutput("Out 1"));
        Assert.Same(node.Ports[1], node.GetFlowOutput("o1"));
    }

    [Fact]
    public void Empty_and_repeated_names_are_allowed_and_a_lookup_takes_the_first()
    {
        var node = graph.AddNode(new RepeatedNames());

        Assert.Equal(["", "", "x", "x"], node.Ports.Select(p => p.Name));
        Assert.Same(node.Ports[0], node.GetFlowOutput(string.Empty));
        // Both inputs are called "x" and differ only in their ids, "x" and "x2"; the one
        // registered first wins.
        Assert.Same(node.Ports[2], node.GetValueInput("x"));
    }

    [Fact]
    public void An_input_reads_its_default_until_connected_and_then_the_output_on_every_read()
    {
        var sum = graph.AddNode(new SumNode());
        var counter = graph.AddNode(new CounterNode());
        var a = (ValueInput<int>)sum.GetValueInput("A")!;
        var output = (ValueOutput<int>)sum.GetValueOutput("Sum")!;
        a.DefaultValue = 5;
        Assert.False(a.IsConnected);
        // "B" has neither a source nor a default set, so it counts as 0 and the sum is 5 + 0.
        Assert.Equal(5, output.Read());

        Assert.NotNull(graph.Connect(counter, "Count", sum, "B"));
        Assert.True(sum.GetValueInput("B")!.IsConnected);
        Assert.True(counter.GetValueOutput("Count")!.IsConnected);
        // Each read of the sum pulls the counter once: 5 + 1, 5 + 2, 5 + 3. The count of 3 below
        // also proves that connecting and asking for IsConnected do not read the output.
        Assert.Equal([6, 7, 8], [output.Read(), output.Read(), output.Read()]);
        Assert.Equal(3, counter.Reads);
    }

    [Fact]
    public void A_narrower_number_output_feeds_a_wider_input()
    {
        var counter = graph.AddNode(new CounterNode());
        var reader = graph.AddNode(new ReadLongNode());

        Assert.NotNull(graph.Connect(counter, "Count", reader, "Value"));
        Assert.Equal(1L, reader.Input.value);
    }

    [Fact]
    public void A_double_output_feeds_a_float_input()
    {
        // 0.25 is exact in both double and float, so the comparison after the conversion needs no
        // tolerance.
        graph.Blackboard.AddVariable("seconds", typeof(double), 0.25);
        var read = graph.AddNode(new GetVariable<double> { VariableName = "seconds" });
        var wait = graph.AddNode(new WaitSeconds());

        Assert.NotNull(graph.Connect(read, "Value", wait, "Seconds"));
        Assert.Equal(0.25f, ((ValueInput<float>)wait.GetValueInput("Seconds")!).value);
    }

    [Fact]
    public void A_number_output_feeds_a_text_input_as_its_invariant_text()
    {
        var counter = graph.AddNode(new CounterNode());
        var text = graph.AddNode(new ShapeNode { TextInput = true });

        Assert.NotNull(graph.Connect(counter, "Count", text, "V"));
        var input = (ValueInput<string>)text.GetValueInput("V")!;
        // The conversion happens on every read and is not cached, so the second read gives the
        // text of the counter's next value.
        Assert.Equal("1", input.value);
        Assert.Equal("2", input.value);
    }

    [Fact]
    public void A_second_source_replaces_the_first_on_a_value_input()
    {
        var first = graph.AddNode(new CounterNode());
        var second = graph.AddNode(new CounterNode());
        var sum = graph.AddNode(new SumNode());
        graph.Connect(first, "Count", sum, "A");
        // A value input has at most one source. Connecting another removes the old connection from
        // the graph and from the first counter's output, while a flow input may take several.
        graph.Connect(second, "Count", sum, "A");

        Assert.Single(graph.Connections);
        Assert.Same(second.GetValueOutput("Count"), sum.GetValueInput("A")!.Source);
        Assert.False(first.GetValueOutput("Count")!.IsConnected);
    }

    /// <summary>
    /// Theory data is static and exists before any graph, so the rows name nodes by key and the
    /// test looks them up. The rows cover a missing output, a missing input, flow into value, value
    /// into flow, and int into bool.
    /// </summary>
    public static TheoryData<string, string, string, string> RefusedConnections => new()
    {
        { "counter", "Missing", "sum", "A" },
        { "counter", "Count", "sum", "Missing" },
        { "shape", "o0", "sum", "A" },
        { "counter", "Count", "shape", "In" },
        { "counter", "Count", "text", "V" },
    };

    [Theory]
    [MemberData(nameof(RefusedConnections))]
    public void A_connection_to_a_missing_port_or_of_another_kind_or_type_is_refused_and_logged(string from, string fromPort, string to, string toPort)
    {
        var nodes = new Dictionary<string, FlowNode>
        {
            ["counter"] = graph.AddNode(new CounterNode()),
            ["sum"] = graph.AddNode(new SumNode()),
            ["shape"] = graph.AddNode(new ShapeNode()),
            ["text"] = graph.AddNode(new ShapeNode { FlagInput = true }),
        };

        Assert.Null(graph.Connect(nodes[from], fromPort, nodes[to], toPort));
        Assert.Empty(graph.Connections);
        Assert.Contains(warnings, w => w.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Ports_are_declared_only_during_registration()
    {
        var node = graph.AddNode(new LateDeclaringNode());
        // AddNode has already finished registering the node, so declaring a port now comes too
        // late and throws.
        Assert.Throws<InvalidOperationException>(node.DeclareNow);
    }

    [Fact]
    public void An_input_default_set_by_id_survives_re_registration()
    {
        var sum = graph.AddNode(new SumNode());
        Assert.True(sum.SetInputDefault("A", 4));
        // A value of the wrong type or an unknown id is reported by false, not by an exception,
        // and leaves the earlier default in place.
        Assert.False(sum.SetInputDefault("A", "four"));
        Assert.False(sum.SetInputDefault("Missing", 1));

        sum.GatherPorts();
        // The output is looked up after GatherPorts, so the 4 comes from the ports as registered
        // anew: 4 + 0.
        Assert.Equal(4, ((ValueOutput<int>)sum.GetValueOutput("Sum")!).Read());
    }

    [Fact]
    public void A_node_whose_registration_throws_is_logged_and_keeps_the_ports_declared_before()
    {
        // The exception thrown during registration does not leave AddNode; it ends up in the log
        // with its message, and the node stays usable with what it had declared.
        var node = graph.AddNode(new FailingRegistration());

        Assert.Equal(["Value"], node.Ports.Select(p => p.Name));
        Assert.Contains(warnings, w => w.Contains("port registration failed", StringComparison.Ordinal) && w.Contains("bad setting", StringComparison.Ordinal));
    }

    private sealed class FailingRegistration : FlowNode
    {
        protected override void RegisterPorts()
        {
            // Declared before the throw, so it is the one port that must survive.
            AddValueOutput("Value", () => 0.0);
            throw new FormatException("bad setting");
        }
    }

    private sealed class RepeatedNames : FlowNode
    {
        protected override void RegisterPorts()
        {
            AddFlowOutput(string.Empty);
            AddFlowOutput(string.Empty, "second");
            AddValueInput<int>("x");
            AddValueInput<int>("x", "x2");
        }
    }

    private sealed class LateDeclaringNode : FlowNode
    {
        public void DeclareNow() => AddFlowOutput("late");
    }
}
