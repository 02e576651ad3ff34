using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// Draws one identifier of the machine's list each spin (each entry equally likely, whatever its
/// weight) and turns every cell showing it into a wild, before the win calculation so the wilds
/// pay, or after it so only the shown grid changes. With <c>onlyInScatter</c> it acts only on free
/// spins and on grids with a scatter. It pays nothing by itself. A machine whose list is empty
/// gets a feature that never acts (logged once, when it is made).
/// </summary>
public sealed class SymbolsToWildSideExperience : SideExperienceAbstract, IOrderableSideExperience
{
    private readonly IRandomSource random;

    public SymbolsToWildSideExperience(SymbolsToWildConfiguration configuration, IRandomSource random, EngineLog log, string? machineTag = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        config = configuration;
        this.random = random;
        weightedSymbols = configuration.weightedSymbols ?? [];
        Order = configuration.order;
        if (weightedSymbols.Length == 0)
        {
            log.Error($"{machineTag}: the symbols-to-wild feature has no symbols to draw from; it will change no grid");
        }
    }

    public SymbolsToWildConfiguration config { get; }

    public WeightedSymbol[] weightedSymbols { get; }

    public int Order { get; }

    /// <summary>Whether the spin on hand is a free spin, as its before-calculation hook was told.</summary>
    public bool m_PendingInFreeSpins { get; private set; }

    private string SwapTo => string.IsNullOrEmpty(config.swapToIdentifier) ? "WILD" : config.swapToIdentifier;

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        m_PendingInFreeSpins = inFreeSpins;
        if (!config.runInAfterCalculation)
        {
            swapSymbols(resultSet);
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (config.runInAfterCalculation)
        {
            swapSymbols(resultSet);
        }
    }

    /// <summary>Turns the cells of the drawn identifier wild and leaves the drawn identifier on the grid.</summary>
    public void swapSymbols(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (weightedSymbols.Length == 0 || (config.onlyInScatter && !m_PendingInFreeSpins && !resultSet.hasScatter))
        {
            return;
        }

        var tag = getSymbolType();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsList())
        {
            if (cell is null || !string.Equals(cell.itemIdentifier, tag, StringComparison.Ordinal))
            {
                continue;
            }

            var data = new SymbolsToWildSideExperienceSymbolData(cell.symbolIdentifier);
            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            cell.itemIdentifier = SwapTo;
            cell.AddSideExperienceData(data);
        }

        resultSet.AddSideExperienceResultData(new SymbolsToWildSideExperienceResultData(tag));
    }

    /// <summary>One entry of the list, each equally likely.</summary>
    public string getSymbolType() => weightedSymbols[random.Next(0, weightedSymbols.Length)]?.symbol ?? string.Empty;
}
