using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>The symbol a scatter chose for the coming free spins (its 1-based position in the choice weights) and the weight its stacked variant gets.</summary>
public sealed class SymbolOddsScatterChangeSideExperienceResultData(int chosenSymbol, int oddsIncreaseForChosenSymbol) : ISideExperienceResultData
{
    private readonly int m_chosenSymbol = chosenSymbol;

    public SideExperienceDataType type => SideExperienceDataType.SYMBOL_ODDS_SCATTER_CHANGE;

    public int ChosenSymbol => m_chosenSymbol;

    public int OddsIncreaseForChosenSymbol { get; } = oddsIncreaseForChosenSymbol;

    /// <summary>Carried for displayers.</summary>
    public string? OrigItemIdentifier { get; private set; }

    /// <summary>Carried for displayers.</summary>
    public int OrigSymbolIdentifier { get; private set; }

    /// <summary>Carried for displayers.</summary>
    public Symbol? Symbol { get; set; }

    /// <summary>Carried for displayers.</summary>
    public bool IsNeedsToBeChanged { get; private set; }

    public void initSymbolData(string origItemIdentifier, int origSymbolIdentifier)
    {
        OrigItemIdentifier = origItemIdentifier;
        OrigSymbolIdentifier = origSymbolIdentifier;
        IsNeedsToBeChanged = true;
    }
}
