using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs.Data;

/// <summary>
/// A graph description read from JSON ("*.graph.json" in a bundle, or text registered in code):
/// the graph "kind" and its "fields", typed "variables", "nodes" (each with an "id", a "kind",
/// "properties" and "inputs", the defaults of its value inputs by port id) and "connections"
/// ("from" node id and "fromPort" id to "to" node id and "toPort" id; an empty or absent port id
/// is the unnamed port). It is data only; see <see cref="GraphBuilder"/>.
/// </summary>
public sealed class GraphDocument
{
    private GraphDocument(string source)
    {
        Source = source;
    }

    /// <summary>Where the description came from (bundle and path), for logs.</summary>
    public string Source { get; }

    /// <summary>The graph kind's registered name ("FlowGraph").</summary>
    public string Kind { get; private init; } = string.Empty;

    /// <summary>The graph's name; empty when the description gives none.</summary>
    public string Name { get; private init; } = string.Empty;

    /// <summary>Values of the graph kind's own properties and fields, by member name.</summary>
    public JsonObject Fields { get; private init; } = [];

    public IReadOnlyList<GraphVariableSpec> Variables { get; private init; } = [];

    public IReadOnlyList<GraphNodeSpec> Nodes { get; private init; } = [];

    public IReadOnlyList<GraphConnectionSpec> Connections { get; private init; } = [];

    /// <summary>Parses a description; null with a logged error when the text is not a valid description.</summary>
    public static GraphDocument? Parse(string json, string source, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root)
            {
                log.Error($"Graph '{source}' is not a JSON object.");
                return null;
            }

            return new GraphDocument(source)
            {
                Kind = Text(root, "kind") is { Length: > 0 } kind ? kind : throw new FormatException("it has no \"kind\""),
                Name = Text(root, "name") ?? string.Empty,
                Fields = Object(root, "fields"),
                Variables = Items(root, "variables").Select(ReadVariable).ToList(),
                Nodes = Items(root, "nodes").Select(ReadNode).ToList(),
                Connections = Items(root, "connections").Select(ReadConnection).ToList(),
            };
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            log.Error($"Graph '{source}' is malformed: {ex.Message}");
            return null;
        }
    }

    private static GraphVariableSpec ReadVariable(JsonObject item) => new(
        Text(item, "name") is { Length: > 0 } name ? name : throw new FormatException("a variable has no \"name\""),
        Text(item, "type") ?? throw new FormatException($"the variable \"{Text(item, "name")}\" has no \"type\""),
        item["value"]?.DeepClone());

    private static GraphNodeSpec ReadNode(JsonObject item) => new(
        Text(item, "id") ?? string.Empty,
        Text(item, "kind") is { Length: > 0 } kind ? kind : throw new FormatException($"the node \"{Text(item, "id")}\" has no \"kind\""),
        Object(item, "properties"),
        Object(item, "inputs"));

    private static GraphConnectionSpec ReadConnection(JsonObject item) => new(
        Text(item, "from") ?? throw new FormatException("a connection has no \"from\" node"),
        Text(item, "fromPort") ?? string.Empty,
        Text(item, "to") ?? throw new FormatException("a connection has no \"to\" node"),
        Text(item, "toPort") ?? string.Empty);

    private static string? Text(JsonObject item, string key) => item[key]?.GetValue<string>();

    private static JsonObject Object(JsonObject item, string key) => item[key] switch
    {
        null => [],
        JsonObject value => (JsonObject)value.DeepClone(),
        _ => throw new FormatException($"\"{key}\" is not an object"),
    };

    private static IEnumerable<JsonObject> Items(JsonObject item, string key) => item[key] switch
    {
        null => [],
        JsonArray array => array.Select(e => e as JsonObject ?? throw new FormatException($"an entry of \"{key}\" is not an object")).ToList(),
        _ => throw new FormatException($"\"{key}\" is not a list"),
    };
}

/// <summary>A variable of a graph description: its name, its type's description name ("long", see <see cref="GraphCatalog.VariableTypes"/>) and its value.</summary>
public sealed record GraphVariableSpec(string Name, string Type, JsonNode? Value);

/// <summary>A node of a graph description: its id, its registered kind, its property values and its value inputs' defaults by port id.</summary>
public sealed record GraphNodeSpec(string Id, string Kind, JsonObject Properties, JsonObject Inputs);

/// <summary>A connection of a graph description, by node id and port id.</summary>
public sealed record GraphConnectionSpec(string From, string FromPort, string To, string ToPort);
