namespace Frelvik.Game.UI.Nodes;

/// <summary>A node that computes its value from a text typed into it; setting the text rebuilds the node's ports.</summary>
public interface IExpression
{
    /// <summary>The expression as stored (a node may drop characters it does not use when it is set).</summary>
    string expression { get; set; }
}
