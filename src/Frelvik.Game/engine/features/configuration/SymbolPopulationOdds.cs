namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The weight a symbol gets on a spinning strip whose reel carries the population record.</summary>
public sealed class SymbolPopulationOdds
{
    public string itemIdentifier = string.Empty;
    public int odds;
}
