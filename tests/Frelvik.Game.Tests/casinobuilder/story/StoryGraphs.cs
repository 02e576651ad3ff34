using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.Tests.CasinoBuilder.Story;

/// <summary>
/// Story sequences written as data for the tests: a chain of nodes from the start event, each
/// node's flow output to the next one's flow input, registered as built-in sequences of the
/// engine. <see cref="Mark"/> nodes record their label, so a test reads the order nodes ran in.
/// </summary>
internal static class StoryGraphs
{
    // Where a chained node's flow ports are not the unnamed ones.
    private const string InPort = "chainIn";
    private const string OutPort = "chainOut";

    /// <summary>What the marks recorded, in order (tests of this assembly run one at a time).</summary>
    public static List<string> Marks { get; } = [];

    /// <summary>The game's kinds and the tests' <see cref="Mark"/> node.</summary>
    public static GraphCatalog Catalog()
    {
        var catalog = GraphKinds.Catalog();
        catalog.RegisterNode<Mark>();
        return catalog;
    }

    /// <summary>A mark node with its label.</summary>
    public static JsonObject MarkNode(string label) => Node("Mark", new JsonObject { ["label"] = label });

    /// <summary>A node of <paramref name="kind"/> with its authored properties and input defaults.</summary>
    public static JsonObject Node(string kind, JsonObject? properties = null, JsonObject? inputs = null) =>
        new() { ["kind"] = kind, ["properties"] = properties ?? [], ["inputs"] = inputs ?? [] };

    /// <summary>A node of the runtime's own whose flow ports are named "In" and "Out" (a wait).</summary>
    public static JsonObject InOutNode(string kind, JsonObject? inputs = null) => Chained(Node(kind, inputs: inputs), "In", "Out");

    /// <summary><paramref name="node"/>, chained through its flow input <paramref name="input"/> and its flow output <paramref name="output"/>.</summary>
    public static JsonObject Chained(JsonObject node, string input, string output)
    {
        node[InPort] = input;
        node[OutPort] = output;
        return node;
    }

    /// <summary>
    /// The description of a story sequence: <paramref name="chain"/> run in order from the start
    /// event, then the end, with the graph's <paramref name="fields"/> (dialogs, cut-scene bars).
    /// </summary>
    public static string Chain(JsonObject fields, params JsonObject[] chain)
    {
        var nodes = new JsonArray { new JsonObject { ["id"] = "start", ["kind"] = "StartEvent" } };
        var connections = new JsonArray();
        var previous = ("start", "Out");
        for (var i = 0; i < chain.Length; i++)
        {
            var node = (JsonObject)chain[i].DeepClone();
            var id = "n" + i;
            var input = node[InPort]?.GetValue<string>() ?? string.Empty;
            var output = node[OutPort]?.GetValue<string>() ?? string.Empty;
            node.Remove(InPort);
            node.Remove(OutPort);
            node["id"] = id;
            nodes.Add(node);
            connections.Add(new JsonObject { ["from"] = previous.Item1, ["fromPort"] = previous.Item2, ["to"] = id, ["toPort"] = input });
            previous = (id, output);
        }

        nodes.Add(new JsonObject { ["id"] = "end", ["kind"] = "EndGraph" });
        connections.Add(new JsonObject { ["from"] = previous.Item1, ["fromPort"] = previous.Item2, ["to"] = "end", ["toPort"] = "In" });
        return new JsonObject { ["kind"] = nameof(StorySequence), ["fields"] = fields, ["nodes"] = nodes, ["connections"] = connections }.ToJsonString();
    }

    /// <summary>Builds <paramref name="description"/> (any fault fails the test) and registers it as the sequence <paramref name="id"/>.</summary>
    public static void Register(Engine engine, string id, string description)
    {
        var document = GraphDocument.Parse(description, id, engine.Log)!;
        var builder = new GraphBuilder(Catalog(), engine.Log);
        Assert.Empty(builder.Check(document));
        engine.Graphs.Register(id, () => builder.Build(document), StorySequencePlayer.STORIES_BUNDLE);
    }

    /// <summary>The sequence <paramref name="description"/> describes, built and not registered.</summary>
    public static StorySequence Build(string description)
    {
        var log = new EngineLog();
        var document = GraphDocument.Parse(description, "test", log)!;
        var builder = new GraphBuilder(Catalog(), log);
        Assert.Empty(builder.Check(document));
        return (StorySequence)builder.Build(document)!;
    }

    /// <summary>Records its label, then continues.</summary>
    public sealed class Mark : FlowNode
    {
        public string label { get; set; } = string.Empty;

        protected override void RegisterPorts()
        {
            var output = AddFlowOutput(string.Empty);
            AddFlowInput(string.Empty, flow =>
            {
                Marks.Add(label);
                output.Call(flow);
            });
        }
    }
}
