namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the odds table changed for free spins (also read by the scatter win screens that show its choice).</summary>
public sealed class OddsTableChangeForFreeSpinsSettings
{
    /// <summary>One entry per free-spins award size, in the machine's order.</summary>
    public List<OddsTableFreeSpinsDefinition> oddsTableFreeSpinsPairDefinitions = [];
}
