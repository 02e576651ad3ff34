namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the graph-driven feature.</summary>
public sealed class NodeConfiguration
{
}
