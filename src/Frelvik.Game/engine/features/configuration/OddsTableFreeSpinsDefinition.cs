namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>An odds table used for a series of a given number of free spins; the pick screens offer these sizes as packages.</summary>
public sealed class OddsTableFreeSpinsDefinition
{
    public string tableId = string.Empty;
    public int freeSpinsToTrigger;
    public string reelSymbol = string.Empty;
}
