using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>On a free spin, the chosen symbol (its kind value) and its stacked variant's weight, left on each reel's top cell for the spinning strip.</summary>
public sealed class SymbolOddsScatterChangeSideExperienceSymbolData(int chosenSymbol, int oddsIncreaseForSymbol) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SYMBOL_ODDS_SCATTER_CHANGE;

    public int ChosenSymbol { get; } = chosenSymbol;

    public int OddsIncreaseForSymbol { get; } = oddsIncreaseForSymbol;
}
