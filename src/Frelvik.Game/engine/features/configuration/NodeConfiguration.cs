namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the graph-driven feature, a block of the machine's feature configuration.</summary>
public sealed class NodeConfiguration
{
}
