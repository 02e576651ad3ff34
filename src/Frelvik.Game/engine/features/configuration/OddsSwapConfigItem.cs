namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One step of an odds-swap schedule: a number of spins drawn from one of the machine's additional odds tables.</summary>
public sealed class OddsSwapConfigItem
{
    /// <summary>A label for the people who edit the machine; nothing reads it.</summary>
    public string configID = string.Empty;

    /// <summary>The identifier of one of the machine's additional odds tables (its <c>symbolOddsTables</c>).</summary>
    public string oddsTableName = string.Empty;

    public int numberOfSpins;

    /// <summary>The step's place in the cycle, from 0.</summary>
    public int positionInOrder;
}
