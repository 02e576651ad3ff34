namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The feature configuration's block for the odds-swap feature: the schedule's steps (in any order;
/// each says its place in the cycle) and the regular-odds spins between two cycles.
/// </summary>
public sealed class OddsSwapConfiguration
{
    public bool hasOddsSwapSideExperience;

    /// <summary>The schedule's steps, in any order; <see cref="OddsSwapConfigItem.positionInOrder"/> places each.</summary>
    public List<OddsSwapConfigItem> oddsSwapList = [];

    /// <summary>Regular-odds spins between two cycles; a cycle in fact plays this many plus two.</summary>
    public int cooldownSpins;
}
