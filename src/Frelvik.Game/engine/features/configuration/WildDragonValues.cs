/*
 * Holds plain settings in which free spins have their own replace and display odds, starting equal
 * to the general ones; buildup odds start at zero.
 */
namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The settings of the wild-dragon feature.</summary>
public sealed class WildDragonValues
{
    public bool DisableDuringStickyWilds = true;
    public float SymbolReplaceOdds = 0.55f;
    public float FreeSpinSymbolReplaceOdds = 0.55f;
    public float BuildupDisplayOdds;
    public float ExperienceDisplayOdds = 0.00125f;
    public float FreeSpinExperienceDisplayOdds = 0.00125f;
}
