namespace Frelvik.Game.UI.Nodes;

/// <summary>Marks a member of a node as one of its inputs, under <see cref="name"/>; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NodeInputAttribute(string name) : Attribute
{
    /// <summary>The input's shown name.</summary>
    public string name { get; } = name;
}
