using System.Text.Json.Nodes;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs.Data;

/// <summary>
/// Builds a stopped graph asset from a <see cref="GraphDocument"/> with the kinds of a
/// <see cref="GraphCatalog"/>: the graph kind with its fields, the variables, the nodes in order
/// (properties set before their ports are registered, so ports that follow a setting are there
/// for the inputs and connections), the inputs' defaults, then the connections. An unknown graph
/// or node kind gives no graph; an unknown variable type or member, a missing node or port, a
/// connection of another kind or type, or a value that does not convert is reported and skipped
/// (the member, input or variable keeps its default). Every fault is logged as an error naming the description.
/// </summary>
public sealed class GraphBuilder
{
    private readonly GraphCatalog catalog;
    private readonly EngineLog log;

    public GraphBuilder(GraphCatalog catalog, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(log);
        this.catalog = catalog;
        this.log = log;
    }

    /// <summary>The graph described; null (logged) when a kind is unknown.</summary>
    public Graph? Build(GraphDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var problems = new List<string>();
        var graph = Build(document, problems);
        foreach (var problem in problems)
        {
            log.Error($"Graph '{document.Source}': {problem}.");
        }

        return graph;
    }

    /// <summary>Every fault of the description, without logging (the content tool refuses a bundle with any).</summary>
    public IReadOnlyList<string> Check(GraphDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var problems = new List<string>();
        Build(document, problems);
        return problems;
    }

    private Graph? Build(GraphDocument document, List<string> problems)
    {
        var unknown = document.Nodes.Select(n => n.Kind).Where(k => !catalog.ContainsNode(k)).Distinct().ToList();
        if (!catalog.ContainsGraph(document.Kind))
        {
            problems.Add($"unknown graph kind '{document.Kind}'; no graph");
        }

        problems.AddRange(unknown.Select(k => $"unknown node kind '{k}'; no graph"));
        if (problems.Count > 0 || !catalog.TryCreateGraph(document.Kind, out var graph, out var fields))
        {
            return null;
        }

        graph.Name = document.Name.Length > 0 ? document.Name : document.Source;
        SetMembers(graph, document.Kind, fields, document.Fields, problems);
        foreach (var variable in document.Variables)
        {
            AddVariable(graph.Blackboard, variable, problems);
        }

        var byId = new Dictionary<string, FlowNode>(StringComparer.Ordinal);
        foreach (var spec in document.Nodes)
        {
            if (AddNode(graph, spec, problems) is { } node && spec.Id.Length > 0 && !byId.TryAdd(spec.Id, node))
            {
                problems.Add($"two nodes have the id '{spec.Id}'; connections reach the first, the second is '{node.Id}'");
            }
        }

        foreach (var connection in document.Connections)
        {
            Connect(graph, byId, connection, problems);
        }

        return graph;
    }

    private FlowNode? AddNode(Graph graph, GraphNodeSpec spec, List<string> problems)
    {
        if (!catalog.TryCreateNode(spec.Kind, out var node, out var members))
        {
            return null;
        }

        SetMembers(node, $"{spec.Kind} '{spec.Id}'", members, spec.Properties, problems);
        if (graph.GetNode(spec.Id) is null)
        {
            node.Id = spec.Id;
        }

        graph.AddNode(node);
        foreach (var (portId, value) in spec.Inputs)
        {
            if (node.GetValueInput(portId) is not { } input)
            {
                problems.Add($"{spec.Kind} '{spec.Id}' has no value input '{portId}'");
            }
            else if (GraphValues.TryConvert(value, input.ValueType!, out var converted))
            {
                input.DefaultObject = converted;
            }
            else
            {
                problems.Add($"{spec.Kind} '{spec.Id}' input '{portId}' cannot take {Shown(value)}; it keeps its default");
            }
        }

        return node;
    }

    private static void SetMembers(object owner, string label, IReadOnlyDictionary<string, TemplateMember> members, JsonObject values, List<string> problems)
    {
        foreach (var (name, value) in values)
        {
            if (!members.TryGetValue(name, out var member))
            {
                problems.Add($"{label} has no property '{name}'");
            }
            else if (!GraphValues.TryConvert(value, member.Type, out var converted))
            {
                problems.Add($"{label}.{name} cannot take {Shown(value)}; it keeps its default");
            }
            else
            {
                try
                {
                    member.SetValue(owner, converted);
                }
                catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.Reflection.TargetInvocationException)
                {
                    problems.Add($"{label}.{name} refused {Shown(value)}: {(ex.InnerException ?? ex).Message}; it keeps its default");
                }
            }
        }
    }

    private static void AddVariable(Blackboard blackboard, GraphVariableSpec spec, List<string> problems)
    {
        if (!GraphCatalog.VariableTypes.TryGetValue(spec.Type, out var type))
        {
            problems.Add($"the variable '{spec.Name}' has the unknown type '{spec.Type}'; skipped");
            return;
        }

        if (spec.Value is null)
        {
            blackboard.AddVariable(spec.Name, type, null);
        }
        else if (GraphValues.TryConvert(spec.Value, type, out var value))
        {
            blackboard.AddVariable(spec.Name, type, value);
        }
        else
        {
            blackboard.AddVariable(spec.Name, type, null);
            problems.Add($"the {spec.Type} variable '{spec.Name}' cannot take {Shown(spec.Value)}; it keeps its default");
        }
    }

    private static void Connect(Graph graph, Dictionary<string, FlowNode> byId, GraphConnectionSpec spec, List<string> problems)
    {
        var text = $"the connection {spec.From}.{spec.FromPort} -> {spec.To}.{spec.ToPort}";
        if (!byId.TryGetValue(spec.From, out var source) || !byId.TryGetValue(spec.To, out var target))
        {
            problems.Add($"{text} names a node that is not there; dropped");
            return;
        }

        if (graph.Connect(source, spec.FromPort, target, spec.ToPort, out var problem) is null)
        {
            problems.Add($"{text} is dropped: {problem}");
        }
    }

    private static string Shown(JsonNode? value) => value?.ToJsonString() ?? "null";
}
