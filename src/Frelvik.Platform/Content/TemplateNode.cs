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
}

/// <summary>A component of a template object: its registered kind name and the property values to set.</summary>
public sealed record ComponentSpec(string Type, JsonObject Properties);
