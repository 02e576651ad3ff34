using System.Text.Json.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Platform.Content;

/// <summary>
/// Builds the object tree of a <see cref="TemplateDocument"/> from the kinds of a
/// <see cref="ComponentCatalog"/>. A property holding <c>{"ref": "path/to/child"}</c> points at an
/// object of the built tree by its path from the root (for a component-typed property: the first
/// component of that type on it); an array or list of objects or components takes a list of such
/// references, in order (one that is not there is logged and left out). A <see cref="SceneObject"/> property or field holding
/// <c>{"template": "Name"}</c> (with an optional <c>"tag"</c>) takes the original of that registered
/// template, for the component to instantiate later. A property or field of a graph type holding
/// <c>{"graph": "Name"}</c> takes the graph asset of that name from the template's own bundle
/// (the graphs handed to the builder); a graph that is not there, or is not of the member's kind,
/// is logged and the member keeps its value. A child entry holding <c>"template": "Name"</c>
/// (with an optional <c>"templateTag"</c>) is a copy of that template's original placed there: the
/// values the entry writes (name, tag, layer, order, active flag, transform) replace the copy's own,
/// and its components and children are added to the copy. A template that is not registered is
/// logged and the entry is built as a plain object. Unknown kinds, unknown properties and values of the wrong shape
/// are logged and skipped; the rest of the tree is built. Loop thread only.
/// </summary>
public sealed class TemplateBuilder
{
    private readonly ComponentCatalog catalog;
    private readonly EngineLog log;
    private readonly Func<string, Graph?>? graphs;

    /// <param name="catalog">The component kinds a description may name.</param>
    /// <param name="log">Where faults of the description go.</param>
    /// <param name="graphs">The graph assets of the template's bundle by name (null for one not there); none for a template outside a bundle.</param>
    public TemplateBuilder(ComponentCatalog catalog, EngineLog log, Func<string, Graph?>? graphs = null)
    {
        this.catalog = catalog;
        this.log = log;
        this.graphs = graphs;
    }

    /// <summary>
    /// Builds the tree under <paramref name="parent"/> (or as a root). Called from a template factory
    /// (<see cref="TemplateRegistry.Register"/>) the tree stays outside the scene until instantiated.
    /// </summary>
    public SceneObject Build(TemplateDocument document, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(document);
        var references = new List<(Component Owner, TemplateMember Member, string[] Paths)>();
        var root = BuildNode(document.Root, parent, document.Source, references, isRoot: true);
        foreach (var (owner, member, paths) in references)
        {
            if (ElementType(member.Type) is { } element)
            {
                var found = paths.Select(path => Resolve(root, element, path, owner, member, document.Source)).OfType<object>().ToList();
                var list = Array.CreateInstance(element, found.Count);
                for (var i = 0; i < found.Count; i++)
                {
                    list.SetValue(found[i], i);
                }

                member.SetValue(owner, member.Type.IsArray ? list : Activator.CreateInstance(member.Type, list));
            }
            else if (Resolve(root, member.Type, paths[0], owner, member, document.Source) is { } value)
            {
                member.SetValue(owner, value);
            }
        }

        // The root is held inactive while building so that components wake with their references set.
        root.SetActive(document.Root.Active);
        return root;
    }

    private SceneObject BuildNode(TemplateNode node, SceneObject? parent, string source, List<(Component, TemplateMember, string[])> references, bool isRoot = false)
    {
        var obj = parent is not null && node.Template is { } template
            ? PlaceTemplate(node, template, parent, source)
            : NewNode(node, parent, isRoot);
        foreach (var spec in node.Components)
        {
            AddComponent(obj, spec, source, references);
        }

        foreach (var child in node.Children)
        {
            BuildNode(child, obj, source, references);
        }

        return obj;
    }

    private SceneObject NewNode(TemplateNode node, SceneObject? parent, bool isRoot)
    {
        var obj = new SceneObject(node.Name, parent)
        {
            Tag = node.Tag,
            Layer = node.Layer,
            SortingOrder = node.SortingOrder,
            LocalPosition = node.Position,
            LocalEulerAngles = node.Rotation,
            LocalScale = node.Scale,
        };

        // Inactive objects are switched off before their components arrive, so nothing wakes early.
        obj.SetActive(node.Active && !isRoot);
        return obj;
    }

    private SceneObject PlaceTemplate(TemplateNode node, string template, SceneObject parent, string source)
    {
        if (Engine.Current.Templates.Get(template, node.TemplateTag) is not { } original)
        {
            log.Error($"Template '{source}': the child '{node.Name}' places the template '{template}'{(node.TemplateTag is null ? string.Empty : $" with tag '{node.TemplateTag}'")}, which is not registered; built as a plain object.");
            return NewNode(node, parent, isRoot: false);
        }

        var copy = Engine.Current.Instantiate(original, parent);
        copy.Name = node.Written.Contains("name") ? node.Name : original.Name;
        copy.Tag = node.Written.Contains("tag") ? node.Tag : copy.Tag;
        copy.SortingOrder = node.Written.Contains("sortingOrder") ? node.SortingOrder : copy.SortingOrder;
        copy.LocalPosition = node.Written.Contains("position") ? node.Position : copy.LocalPosition;
        copy.LocalEulerAngles = node.Written.Contains("rotation") ? node.Rotation : copy.LocalEulerAngles;
        copy.LocalScale = node.Written.Contains("scale") ? node.Scale : copy.LocalScale;
        if (node.Written.Contains("layer"))
        {
            copy.SetLayerRecursively(node.Layer);
        }

        if (node.Written.Contains("active"))
        {
            copy.SetActive(node.Active);
        }

        return copy;
    }

    private void AddComponent(SceneObject obj, ComponentSpec spec, string source, List<(Component, TemplateMember, string[])> references)
    {
        if (!catalog.TryCreate(spec.Type, out var component, out var members))
        {
            log.Error($"Template '{source}': '{obj.Name}' names unknown component kind '{spec.Type}'; skipped.");
            return;
        }

        foreach (var (name, value) in spec.Properties)
        {
            if (!members.TryGetValue(name, out var member))
            {
                log.Error($"Template '{source}': {spec.Type} has no property '{name}'.");
            }
            else if (value is JsonObject reference && reference["ref"]?.GetValue<string>() is { } path && IsReferenceType(member.Type))
            {
                references.Add((component, member, [path]));
            }
            else if (value is JsonArray items && ElementType(member.Type) is not null && ReferencePaths(items) is { } paths)
            {
                references.Add((component, member, paths));
            }
            else if (value is JsonObject named && named["template"]?.GetValue<string>() is { } template && member.Type == typeof(SceneObject))
            {
                SetTemplate(component, member, template, named["tag"]?.GetValue<string>(), source);
            }
            else if (value is JsonObject { Count: 1 } pointer && pointer["graph"] is JsonValue graphValue && graphValue.TryGetValue<string>(out var graphName) && typeof(Graph).IsAssignableFrom(member.Type))
            {
                SetGraph(component, member, graphName, source);
            }
            else if (PropertyConverter.TryConvert(value, member.Type, out var converted))
            {
                member.SetValue(component, converted);
            }
            else
            {
                log.Error($"Template '{source}': {spec.Type}.{name} cannot take {value?.ToJsonString() ?? "null"}.");
            }
        }

        obj.Add(component);
    }

    private static bool IsReferenceType(Type type) => type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    // The element type of an array or a List<T> of objects or components, else none.
    private static Type? ElementType(Type type)
    {
        var element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        return element is not null && IsReferenceType(element) ? element : null;
    }

    // The paths of a list made only of references, else none (the list is then an ordinary value).
    private static string[]? ReferencePaths(JsonArray items)
    {
        var paths = new string[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not JsonObject reference || reference["ref"]?.GetValue<string>() is not { } path)
            {
                return null;
            }

            paths[i] = path;
        }

        return paths;
    }

    private object? Resolve(SceneObject root, Type type, string path, Component owner, TemplateMember member, string source)
    {
        var target = path.Length == 0 ? root : root.FindByPath(path);
        object? value = type == typeof(SceneObject) ? target : target?.Components.FirstOrDefault(type.IsInstanceOfType);
        if (value is null)
        {
            log.Error($"Template '{source}': {owner.GetType().Name}.{member.Name} refers to '{path}', which is not there.");
        }

        return value;
    }

    private void SetGraph(Component owner, TemplateMember member, string name, string source)
    {
        var where = $"Template '{source}': {owner.GetType().Name}.{member.Name} names the graph '{name}'";
        if (graphs?.Invoke(name) is not { } graph)
        {
            log.Error($"{where}, which its bundle does not hold.");
        }
        else if (!member.Type.IsInstanceOfType(graph))
        {
            log.Error($"{where}, a {graph.GetType().Name}, not a {member.Type.Name}.");
        }
        else
        {
            member.SetValue(owner, graph);
        }
    }

    private void SetTemplate(Component owner, TemplateMember member, string name, string? tag, string source)
    {
        if (Engine.Current.Templates.Get(name, tag) is { } original)
        {
            member.SetValue(owner, original);
            return;
        }

        log.Error($"Template '{source}': {owner.GetType().Name}.{member.Name} names the template '{name}', which is not registered.");
    }
}
