/*
 * Takes graphs written as JSON through parsing, building and running, and checks what is logged
 * and what is left when a description is faulty. Build parses the text under the name "source" and
 * hands the document to a GraphBuilder, which finds node and graph kinds in the catalog filled by
 * the constructor. Warnings and errors from the host's log land in one list, which sound
 * descriptions must leave empty. A fault in a kind or in the document's form gives no graph, while
 * a bad connection, property, input or variable costs only that piece.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Graphs;

/// <summary>Graphs described as JSON: built from registered kinds, run, and every fault of a description logged with its fallback.</summary>
public sealed class GraphDescriptionTests : IDisposable
{
    // A loop ticks twice, then the flow waits half a second, sets "Total" to 2 + 3, records and ends with the flag false.
    private const string Counting = """
        {
          "kind": "FlowGraph",
          "name": "counting",
          "variables": [ { "name": "Total", "type": "long", "value": 1 } ],
          "nodes": [
            { "id": "start", "kind": "StartEvent" },
            { "id": "loop", "kind": "LoopNode", "properties": { "Count": 2, "Label": "twice" } },
            { "id": "tick", "kind": "RecordNode", "properties": { "Label": "tick" } },
            { "id": "wait", "kind": "WaitSeconds", "inputs": { "Seconds": 0.5 } },
            { "id": "sum", "kind": "SumNode", "inputs": { "A": 2, "B": 3 } },
            { "id": "set", "kind": "SetVariable<long>", "properties": { "VariableName": "Total" } },
            { "id": "done", "kind": "RecordNode", "properties": { "Label": "done" } },
            { "id": "end", "kind": "EndGraph", "inputs": { "Success": false } }
          ],
          "connections": [
            { "from": "start", "fromPort": "Out", "to": "loop", "toPort": "In" },
            { "from": "loop", "fromPort": "Do", "to": "tick", "toPort": "In" },
            { "from": "loop", "fromPort": "Done", "to": "wait", "toPort": "In" },
            { "from": "wait", "fromPort": "Out", "to": "set", "toPort": "In" },
            { "from": "sum", "fromPort": "Sum", "to": "set", "toPort": "Value" },
            { "from": "set", "fromPort": "Out", "to": "done", "toPort": "In" },
            { "from": "done", "fromPort": "Out", "to": "end", "toPort": "In" }
          ]
        }
        """;

    private readonly HeadlessHost host = new();
    private readonly List<string> errors = [];
    private readonly Journal journal = new();
    private readonly GraphCatalog catalog = GraphCatalog.CreateDefault();

    /// <summary>
    /// The descriptions below name test kinds that have to be registered first; a kind the catalog
    /// does not know is logged as unknown and leaves no graph. The log handler is attached before
    /// that, so warnings during registration are caught as well.
    /// </summary>
    public GraphDescriptionTests()
    {
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level >= LogLevel.Warning)
            {
                errors.Add(e.Text);
            }
        };
        catalog.RegisterNode<RecordNode>();
        catalog.RegisterNode<LoopNode>();
        catalog.RegisterNode<SumNode>();
        catalog.RegisterNode<ShapeNode>();
        catalog.RegisterGraph<StoryGraph>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_described_graph_runs_its_flows_in_order_and_its_clones_share_nothing_with_the_asset()
    {
        var asset = Assert.IsType<FlowGraph>(Build(Counting));
        var instance = asset.Clone();
        // The journal is an object of the test that the JSON does not give, so it is handed to the
        // clone's record nodes before the start.
        foreach (var node in instance.GetAllNodesOfType<RecordNode>())
        {
            node.Journal = journal;
        }

        bool? finished = null;
        instance.StartGraph(onFinish: flag => finished = flag);
        // No frame has run yet: StartGraph itself carries the flow through both loop passes and up
        // to the wait.
        Assert.Equal(["tick", "tick"], journal.Lines);
        // The half-second wait must still be open after 20 frames and over after 40, which holds
        // only while a frame lasts between about 1/80 and 1/40 of a second.
        host.RunFrames(20);
        Assert.Null(finished);
        host.RunFrames(20);

        Assert.Equal(["tick", "tick", "done"], journal.Lines);
        // The int sum 2 + 3 arrives in a long variable, so an int output may feed a long input.
        Assert.Equal(5L, instance.Blackboard.GetValue<long>("Total"));
        // The flag is nullable and Assert.False fails on null, so this also proves that onFinish
        // was called, with the "Success": false of the end node.
        Assert.False(finished);
        // The run wrote 5 to the clone's variable; the asset must still hold the declared 1, or a
        // second clone would start from a used state.
        Assert.Equal(1L, asset.Blackboard.GetValue<long>("Total"));
        Assert.Equal("counting", asset.Name);
        Assert.Equal(["start", "loop", "tick", "wait", "sum", "set", "done", "end"], asset.Nodes.Select(n => n.Id));
        Assert.Equal(7, asset.Connections.Count);
        Assert.Empty(errors);
    }

    [Fact]
    public void Properties_are_set_before_ports_are_registered_so_a_port_that_a_setting_adds_takes_connections_and_defaults()
    {
        // Input "V" and output "o3" exist only because of "TextInput" and "Outputs". The builder
        // therefore has to set properties, then register ports, and only then apply inputs and
        // connections; in another order both would be logged as missing ports.
        var graph = Build("""
            {
              "kind": "FlowGraph",
              "nodes": [
                { "id": "shape", "kind": "ShapeNode", "properties": { "Outputs": 4, "TextInput": true }, "inputs": { "V": "four" } },
                { "id": "rec", "kind": "RecordNode" }
              ],
              "connections": [ { "from": "shape", "fromPort": "o3", "to": "rec", "toPort": "In" } ]
            }
            """);

        var shape = graph!.GetNode("shape")!;
        Assert.Equal("four", shape.GetValueInput("V")!.DefaultObject);
        Assert.True(shape.GetFlowOutput("o3")!.IsConnected);
        // Without a "name" in the description, the graph takes the name its document was parsed
        // under.
        Assert.Equal("source", graph.Name);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The value column is raw JSON, so text carries its own quotes. The colour's green is 0x80 /
    /// 255 = 128 / 255 = 0.5019608, and the last row leaves the value out, which gives the type's
    /// default, 0.
    /// </summary>
    [Theory]
    [InlineData("bool", "true", typeof(bool), "True")]
    [InlineData("int", "7", typeof(int), "7")]
    [InlineData("long", "5000000000", typeof(long), "5000000000")]
    [InlineData("float", "0.25", typeof(float), "0.25")]
    [InlineData("double", "2.5", typeof(double), "2.5")]
    [InlineData("string", "\"BIG WIN\"", typeof(string), "BIG WIN")]
    [InlineData("vector2", "[1, 2]", typeof(Vector2), "<1, 2>")]
    [InlineData("vector3", "[1, 2, 3]", typeof(Vector3), "<1, 2, 3>")]
    [InlineData("colour", "\"#FF8000\"", typeof(Color), "Color { R = 1, G = 0.5019608, B = 0, A = 1 }")]
    [InlineData("object", "12", typeof(object), "12")]
    [InlineData("long", null, typeof(long), "0")]
    public void Variables_are_declared_with_their_type_and_value(string type, string? value, Type expected, string shown)
    {
        // With two dollar signs only doubled braces are interpolated, so the single ones stay as
        // JSON.
        var graph = Build($$"""{ "kind": "FlowGraph", "variables": [ { "name": "v", "type": "{{type}}"{{(value is null ? string.Empty : ", \"value\": " + value)}} } ] }""");

        var variable = Assert.Single(graph!.Blackboard.Variables);
        Assert.Equal(expected, variable.Type);
        // The invariant culture keeps 0.25 from becoming "0,25" on a machine with other regional
        // settings.
        Assert.Equal(shown, Convert.ToString(variable.Value, CultureInfo.InvariantCulture) ?? string.Empty);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_graph_kind_takes_its_fields_records_and_arrays_included()
    {
        var graph = Assert.IsType<StoryGraph>(Build("""
            {
              "kind": "StoryGraph",
              "fields": {
                "ShowBars": false,
                "Dialogs": [ { "Names": [ "player" ], "Lines": "Hello [player]" }, { "Lines": "Bye" } ]
              }
            }
            """));

        // The property starts as true, so false can only come from the description.
        Assert.False(graph.ShowBars);
        Assert.Equal(["Hello [player]", "Bye"], graph.Dialogs.Select(d => d.Lines));
        Assert.Equal(["player"], graph.Dialogs[0].Names);
        // The second record gives no "Names"; the empty array from the property's initializer
        // stays, not null.
        Assert.Empty(graph.Dialogs[1].Names);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Each row holds a faulty description, a piece of the expected log line and what is left
    /// afterwards. Rejected settings keep their defaults: a Count of "three" leaves the loop at 3.
    /// 5000000000 is above the int maximum of 2147483647 and is refused, not wrapped, so the
    /// variable reads 0. With two nodes called "a" the graph is still built, and the connection
    /// from "Out" to "In" is made.
    /// </summary>
    [Theory]
    [InlineData("{ 'kind': 'FlowGraph', ", "is malformed", "no graph")]
    [InlineData("[ 1, 2 ]", "is not a JSON object", "no graph")]
    [InlineData("{ 'nodes': [] }", "has no \"kind\"", "no graph")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'a' } ] }", "the node \"a\" has no \"kind\"", "no graph")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': {} }", "\"nodes\" is not a list", "no graph")]
    [InlineData("{ 'kind': 'Frelvik.Platform.Graphs.FlowGraph' }", "unknown graph kind 'Frelvik.Platform.Graphs.FlowGraph'", "no graph")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'a', 'kind': 'System.IO.File' } ] }", "unknown node kind 'System.IO.File'", "no graph")]
    [InlineData(Two + "'connections': [ { 'from': 'loop', 'fromPort': 'Again', 'to': 'rec', 'toPort': 'In' } ] }", "loop) has no output \"Again\"", "0 connections")]
    [InlineData(Two + "'connections': [ { 'from': 'loop', 'fromPort': 'Do', 'to': 'rec', 'toPort': 'Label' } ] }", "rec) has no input \"Label\"", "0 connections")]
    [InlineData(Two + "'connections': [ { 'from': 'loop', 'fromPort': 'Do', 'to': 'ghost', 'toPort': 'In' } ] }", "names a node that is not there", "0 connections")]
    [InlineData(Two + "'connections': [ { 'from': 'sum', 'fromPort': 'Sum', 'to': 'rec', 'toPort': 'In' } ] }", "a flow port and a value port", "0 connections")]
    [InlineData(Two + "'connections': [ { 'from': 'sum', 'fromPort': 'Sum', 'to': 'text', 'toPort': 'V' } ] }", "a Int32 output does not fit a Boolean input", "0 connections")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'loop', 'kind': 'LoopNode', 'properties': { 'Count': 'three' } } ] }", "LoopNode 'loop'.Count cannot take \"three\"", "loop counts 3")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'loop', 'kind': 'LoopNode', 'properties': { 'Journal': 5 } } ] }", "LoopNode 'loop'.Journal cannot take 5", "loop counts 3")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'loop', 'kind': 'LoopNode', 'properties': { 'Id': 'other' } } ] }", "LoopNode 'loop' has no property 'Id'", "loop counts 3")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'sum', 'kind': 'SumNode', 'inputs': { 'A': 'two', 'C': 1 } } ] }", "input 'A' cannot take \"two\"", "sum reads 0")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'sum', 'kind': 'SumNode', 'inputs': { 'C': 1 } } ] }", "SumNode 'sum' has no value input 'C'", "sum reads 0")]
    [InlineData("{ 'kind': 'FlowGraph', 'variables': [ { 'name': 'v', 'type': 'System.Int64', 'value': 1 } ] }", "the variable 'v' has the unknown type 'System.Int64'", "no variable")]
    [InlineData("{ 'kind': 'FlowGraph', 'variables': [ { 'name': 'v', 'type': 'int', 'value': 'many' } ] }", "the int variable 'v' cannot take \"many\"", "v is 0")]
    [InlineData("{ 'kind': 'FlowGraph', 'variables': [ { 'name': 'v', 'type': 'int', 'value': 5000000000 } ] }", "the int variable 'v' cannot take 5000000000", "v is 0")]
    [InlineData("{ 'kind': 'FlowGraph', 'fields': { 'Name': 'renamed' } }", "FlowGraph has no property 'Name'", "named source")]
    [InlineData("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'a', 'kind': 'RecordNode' }, { 'id': 'a', 'kind': 'SumNode' } ], 'connections': [ { 'from': 'a', 'fromPort': 'Out', 'to': 'a', 'toPort': 'In' } ] }", "two nodes have the id 'a'", "1 connections")]
    public void A_faulty_description_is_logged_with_its_fallback(string json, string logged, string outcome)
    {
        // The rows use single quotes to stay readable and become JSON here, so no row can have an
        // apostrophe within its text. The expected messages are not converted and keep theirs.
        var graph = Build(json.Replace('\'', '"'));

        // One and the same line has to hold both the fault and the name of the document, so a
        // reader of the log can find the description.
        Assert.Contains(errors, e => e.Contains(logged, StringComparison.Ordinal) && e.Contains("'source'", StringComparison.Ordinal));
        Assert.Equal(outcome, Outcome(graph, outcome));
    }

    [Fact]
    public void Check_lists_every_fault_without_logging()
    {
        // Parsing succeeds here, as the text is well-formed and only the kinds are unknown; that
        // is found by the builder.
        var document = GraphDocument.Parse(("{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'a', 'kind': 'Teleport' }, { 'id': 'b', 'kind': 'Warp' } ] }").Replace('\'', '"'), "source", host.Engine.Log)!;

        var problems = new GraphBuilder(catalog, host.Engine.Log).Check(document);

        // Both nodes are listed, so the check goes on after the first fault. The fallback is part
        // of each text, but the log stays empty because Check only returns its findings.
        Assert.Equal(["unknown node kind 'Teleport'; no graph", "unknown node kind 'Warp'; no graph"], problems);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_registered_graph_is_built_once_on_first_use_and_a_failed_one_is_none()
    {
        var builds = 0;
        // The factory counts its calls, so a graph built anew for each Get would raise the count
        // to 2.
        host.Engine.Graphs.Register("coins", () =>
        {
            builds++;
            return new FlowGraph { Name = "coins" };
        }, "machine");
        host.Engine.Graphs.Register("broken", () => Build("{ \"kind\": \"Nothing\" }"));

        // "coins" was registered with "machine", and a Get without it does not find the graph.
        Assert.Null(host.Engine.Graphs.Get("coins"));
        Assert.Same(host.Engine.Graphs.Get("coins", "machine"), host.Engine.Graphs.Get("coins", "machine"));
        Assert.Equal(1, builds);
        // The factory gives null because its kind is unknown, and Get passes that on as no graph
        // instead of throwing.
        Assert.Null(host.Engine.Graphs.Get("broken"));
        // Generic kinds are spelled with the short type names of the descriptions, "long" and
        // "colour", not with the .NET names Int64 and Color.
        Assert.Equal("GetVariable<long>", GraphCatalog.KindName(typeof(GetVariable<long>)));
        Assert.Contains("SetVariable<colour>", catalog.NodeKinds);
    }

    /// <summary>
    /// Left open after the nodes, so that a row can add its "connections" and the closing brace.
    /// "FlagInput" gives the shape node a bool input "V", which the int output of the sum node must
    /// not fit.
    /// </summary>
    private const string Two = "{ 'kind': 'FlowGraph', 'nodes': [ { 'id': 'loop', 'kind': 'LoopNode' }, { 'id': 'rec', 'kind': 'RecordNode' }, { 'id': 'sum', 'kind': 'SumNode' }, { 'id': 'text', 'kind': 'ShapeNode', 'properties': { 'FlagInput': true } } ], ";

    /// <summary>
    /// The expected text only chooses which trait of the graph is described; the value in the
    /// answer is read from the graph, so a wrong one still fails. The null case comes first, as the
    /// later ones use the graph. The variable count is tested before the last case, since reading
    /// an absent "v" would also give 0.
    /// </summary>
    private static string Outcome(Graph? graph, string expected) => graph switch
    {
        null => "no graph",
        _ when expected.EndsWith("connections", StringComparison.Ordinal) => $"{graph.Connections.Count} connections",
        _ when expected.StartsWith("loop", StringComparison.Ordinal) => $"loop counts {((LoopNode)graph.GetNode("loop")!).Count}",
        _ when expected.StartsWith("sum", StringComparison.Ordinal) => $"sum reads {graph.GetNode("sum")!.GetValueOutput("Sum")!.ReadObject()}",
        _ when expected.StartsWith("named", StringComparison.Ordinal) => $"named {graph.Name}",
        _ when graph.Blackboard.Variables.Count == 0 => "no variable",
        _ => $"v is {graph.Blackboard.GetValue<int>("v")}",
    };

    /// <summary>
    /// Text that cannot be parsed gives no document and so null, without reaching the builder. Both
    /// steps write to the host's log, where the error list picks up their lines.
    /// </summary>
    private Graph? Build(string json) =>
        GraphDocument.Parse(json, "source", host.Engine.Log) is { } document ? new GraphBuilder(catalog, host.Engine.Log).Build(document) : null;

    /// <summary>A graph kind with fields of its own, as a story sequence has.</summary>
    public sealed class StoryGraph : FlowGraph
    {
        public bool ShowBars { get; set; } = true;

        /// <summary>
        /// Starts empty, so a description that leaves the field out gives no dialogs instead of
        /// null; the builder fills the array with one record for each JSON object.
        /// </summary>
        public Dialog[] Dialogs { get; set; } = [];
    }

    /// <summary>A record a graph kind's field holds.</summary>
    public sealed class Dialog
    {
        public string[] Names { get; set; } = [];

        public string Lines { get; set; } = string.Empty;
    }
}
