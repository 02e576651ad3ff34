namespace Frelvik.Game.UI.Nodes;

/// <summary>Marks a node class as a logic node; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LogicNodeAttribute : Attribute
{
}
