using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The raccoon hood's sword mode: its chance in percent, the low symbols it replaces and the weighted high symbols it draws.</summary>
public sealed class LuckySwordConfiguration
{
    public bool hasLuckySwordExperience;
    public int experienceOdds;
    public List<OddsData.SYMBOLS> lowSymbolsList = [];
    public List<WeightedSymbolOdds> HighSymbols = [];
}
