using System.Numerics;
using System.Text.Json.Nodes;

namespace Frelvik.Platform.Content;

/// <summary>One object of a template description: its own values, its components and its children.</summary>
public sealed class TemplateNode
{
    public string Name { get; init; } = "Object";

    public string Tag { get; init; } = string.Empty;

    public int Layer { get; init; }

    public bool Active { get; init; } = true;

    public int SortingOrder { get; init; }

    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public IReadOnlyList<ComponentSpec> Components { get; init; } = [];

    public IReadOnlyList<TemplateNode> Children { get; init; } = [];

    /// <summary>The registered template this child places a copy of ("template"), or null for a plain object.</summary>
    public string? Template { get; init; }

    /// <summary>The request tag <see cref="Template"/> is looked up under ("templateTag"), or null for none.</summary>
    public string? TemplateTag { get; init; }

    /// <summary>The object keys the description wrote; a placed template keeps its own value for the others.</summary>
    public IReadOnlySet<string> Written { get; init; } = new HashSet<string>();
}

/// <summary>A component of a template object: its registered kind name and the property values to set.</summary>
public sealed record ComponentSpec(string Type, JsonObject Properties);
