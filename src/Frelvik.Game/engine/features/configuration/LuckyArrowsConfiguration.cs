using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>
/// The raccoon hood's arrows mode: its chance in percent, how many cells it transforms (half, rounded
/// down, on the left side, the rest on the right), the symbols it may substitute and the weighted ones it substitutes with.
/// </summary>
public sealed class LuckyArrowsConfiguration
{
    public bool hasLuckyArrowsExperience;
    public int experienceOdds;
    public int numberOfSymbolsToTransform;
    public List<OddsData.SYMBOLS> symbolsToSubstituteList = [];
    public List<WeightedSymbolOdds> SymbolsTransfromIntoList = [];
}
