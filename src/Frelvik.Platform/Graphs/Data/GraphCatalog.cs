using System.Numerics;
using System.Reflection;
using Frelvik.Platform.Content;
using Frelvik.Platform.Graphs.Nodes;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Graphs.Data;

/// <summary>
/// The graph kinds and node kinds a graph description may name, each with the public settable
/// properties and public writable fields a description may set (those a kind adds to
/// <see cref="Graph"/> or <see cref="FlowNode"/>). Only registered kinds can be created from
/// content, so a bundle cannot make the game run arbitrary types; descriptions never name .NET types.
/// </summary>
public sealed class GraphCatalog
{
    /// <summary>The variable types a description may declare, by the name it declares them with.</summary>
    public static readonly IReadOnlyDictionary<string, Type> VariableTypes = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool),
        ["int"] = typeof(int),
        ["long"] = typeof(long),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["string"] = typeof(string),
        ["vector2"] = typeof(Vector2),
        ["vector3"] = typeof(Vector3),
        ["colour"] = typeof(Color),
        ["object"] = typeof(object),
    };

    private readonly Dictionary<string, Entry> graphs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> nodes = new(StringComparer.Ordinal);

    /// <summary>
    /// A catalog with the plain graph kind "FlowGraph" and the runtime's own nodes: "StartEvent",
    /// "CustomEvent", "Branch", "WaitSeconds", "Break", "EndGraph", and "GetVariable&lt;type&gt;" and
    /// "SetVariable&lt;type&gt;" for every variable type ("GetVariable&lt;long&gt;").
    /// </summary>
    public static GraphCatalog CreateDefault()
    {
        var catalog = new GraphCatalog();
        catalog.RegisterGraph<FlowGraph>();
        catalog.RegisterNode<StartEvent>();
        catalog.RegisterNode<CustomEvent>();
        catalog.RegisterNode<Branch>();
        catalog.RegisterNode<WaitSeconds>();
        catalog.RegisterNode<Break>();
        catalog.RegisterNode<EndGraph>();
        catalog.RegisterVariableNodes<bool>();
        catalog.RegisterVariableNodes<int>();
        catalog.RegisterVariableNodes<long>();
        catalog.RegisterVariableNodes<float>();
        catalog.RegisterVariableNodes<double>();
        catalog.RegisterVariableNodes<string>();
        catalog.RegisterVariableNodes<Vector2>();
        catalog.RegisterVariableNodes<Vector3>();
        catalog.RegisterVariableNodes<Color>();
        catalog.RegisterVariableNodes<object>();
        return catalog;
    }

    /// <summary>The registered graph kind names.</summary>
    public IReadOnlyCollection<string> GraphKinds => graphs.Keys;

    /// <summary>The registered node kind names.</summary>
    public IReadOnlyCollection<string> NodeKinds => nodes.Keys;

    /// <summary>Makes the graph kind <typeparamref name="T"/> creatable under <paramref name="name"/> (default: its kind name, see <see cref="KindName"/>).</summary>
    public void RegisterGraph<T>(string? name = null)
        where T : Graph, new() => graphs[name ?? KindName(typeof(T))] = new Entry(static () => new T(), MembersOf(typeof(T), typeof(Graph)));

    /// <summary>Makes the node kind <typeparamref name="T"/> creatable under <paramref name="name"/> (default: its kind name, see <see cref="KindName"/>).</summary>
    public void RegisterNode<T>(string? name = null)
        where T : FlowNode, new() => nodes[name ?? KindName(typeof(T))] = new Entry(static () => new T(), MembersOf(typeof(T), typeof(FlowNode)));

    public bool ContainsGraph(string name) => graphs.ContainsKey(name);

    public bool ContainsNode(string name) => nodes.ContainsKey(name);

    /// <summary>
    /// The name a kind is registered under by default: the class name, with the type arguments of a
    /// generic class in angle brackets, named as descriptions name variable types where they are
    /// one ("GetVariable&lt;long&gt;"), else by their class name ("Extractor&lt;ResultSet&gt;").
    /// </summary>
    public static string KindName(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (VariableTypes.FirstOrDefault(t => t.Value == type).Key is { } variableName)
        {
            return variableName;
        }

        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var stem = type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)];
        return $"{stem}<{string.Join(",", type.GetGenericArguments().Select(KindName))}>";
    }

    internal bool TryCreateGraph(string name, out Graph graph, out IReadOnlyDictionary<string, TemplateMember> members) =>
        TryCreate(graphs, name, out graph, out members);

    internal bool TryCreateNode(string name, out FlowNode node, out IReadOnlyDictionary<string, TemplateMember> members) =>
        TryCreate(nodes, name, out node, out members);

    private static bool TryCreate<T>(Dictionary<string, Entry> entries, string name, out T made, out IReadOnlyDictionary<string, TemplateMember> members)
    {
        if (entries.TryGetValue(name, out var entry))
        {
            made = (T)entry.Create();
            members = entry.Members;
            return true;
        }

        made = default!;
        members = null!;
        return false;
    }

    private static IReadOnlyDictionary<string, TemplateMember> MembersOf(Type type, Type stopAt) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 && Below(p.DeclaringType, stopAt))
            .Select(TemplateMember.Of)
            .Concat(type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly && !f.IsLiteral && Below(f.DeclaringType, stopAt)).Select(TemplateMember.Of))
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    private static bool Below(Type? declaring, Type stopAt) => declaring is not null && declaring != stopAt && stopAt.IsAssignableFrom(declaring);

    private void RegisterVariableNodes<T>()
    {
        RegisterNode<GetVariable<T>>();
        RegisterNode<SetVariable<T>>();
    }

    private sealed record Entry(Func<object> Create, IReadOnlyDictionary<string, TemplateMember> Members);
}
