using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Content;

/// <summary>
/// A template description read from JSON: an object tree whose nodes hold "name", "tag",
/// "layer", "active", "sortingOrder", "position"/"rotation"/"scale" ([x, y, z]), "components"
/// (objects with a "type" and property values) and "children"; a child with "template" (and an
/// optional "templateTag") places a copy of that registered template there. It is data only; see <see cref="TemplateBuilder"/>.
/// </summary>
public sealed class TemplateDocument
{
    private TemplateDocument(string source, TemplateNode root)
    {
        Source = source;
        Root = root;
    }

    /// <summary>Where the description came from (bundle and path), for logs.</summary>
    public string Source { get; }

    public TemplateNode Root { get; }

    /// <summary>Parses a description; null with a logged error when the text is not a valid description.</summary>
    public static TemplateDocument? Parse(string json, string source, EngineLog log)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root)
            {
                log.Error($"Template '{source}' is not a JSON object.");
                return null;
            }

            return new TemplateDocument(source, ReadNode(root));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            log.Error($"Template '{source}' is malformed: {ex.Message}");
            return null;
        }
    }

    private static TemplateNode ReadNode(JsonObject node) => new()
    {
        Name = node["name"]?.GetValue<string>() ?? "Object",
        Tag = node["tag"]?.GetValue<string>() ?? string.Empty,
        Layer = node["layer"]?.GetValue<int>() ?? 0,
        Active = node["active"]?.GetValue<bool>() ?? true,
        SortingOrder = node["sortingOrder"]?.GetValue<int>() ?? 0,
        Position = ReadVector(node["position"], Vector3.Zero),
        Rotation = ReadVector(node["rotation"], Vector3.Zero),
        Scale = ReadVector(node["scale"], Vector3.One),
        Components = (node["components"] as JsonArray ?? []).Select(ReadComponent).ToList(),
        Children = (node["children"] as JsonArray ?? []).Select(c => ReadNode(c as JsonObject ?? throw new FormatException("a child is not an object"))).ToList(),
        Template = node["template"]?.GetValue<string>(),
        TemplateTag = node["templateTag"]?.GetValue<string>(),
        Written = node.Select(p => p.Key).ToHashSet(StringComparer.Ordinal),
    };

    private static ComponentSpec ReadComponent(JsonNode? node)
    {
        if (node is not JsonObject spec || spec["type"]?.GetValue<string>() is not { Length: > 0 } type)
        {
            throw new FormatException("a component has no \"type\"");
        }

        var properties = new JsonObject();
        foreach (var (key, value) in spec)
        {
            if (key != "type")
            {
                properties[key] = value?.DeepClone();
            }
        }

        return new ComponentSpec(type, properties);
    }

    internal static Vector3 ReadVector(JsonNode? node, Vector3 fallback)
    {
        if (node is not JsonArray array)
        {
            return fallback;
        }

        float At(int i) => i < array.Count ? array[i]!.GetValue<float>() : fallback[i];
        return new Vector3(At(0), At(1), At(2));
    }
}
