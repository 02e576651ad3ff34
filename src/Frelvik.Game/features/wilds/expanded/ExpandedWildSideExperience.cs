using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// Turns a whole reel wild when a WILD lands on one of its expanding columns, before the win is
/// calculated, and leaves one record on every cell it turned. A column that holds a symbol other
/// than a regular one or a WILD (a scatter, bonus, jackpot…) is blocked: it expands nothing and its
/// wilds become regular symbols. Stray wilds outside the expanding columns become regular symbols
/// too when the machine asks for it. It can be limited to free spins and pays nothing by itself.
/// </summary>
public sealed class ExpandedWildSideExperience : SideExperienceAbstract
{
    /// <summary>The symbol a wild becomes when no odds (or no weighted generator) can draw one.</summary>
    public const string FALLBACK_NORMAL = "NORMAL_8";

    private readonly List<int> m_ExpandedColumns;
    private readonly List<string> m_PossibleNormalSymbolsToReplace = [.. Enumerable.Range(1, 12).Select(i => "NORMAL_" + i)];
    private readonly bool m_DisableOtherWilds;
    private readonly bool m_isOnlyDuringFreeSpins;
    private readonly bool m_OverRideItemIdentifer;
    private readonly string m_OverrideItemIdentiferString;
    private readonly bool m_ContinueInFreeSpinsWithRetrigger;
    private readonly SymbolsGenerator? m_SymbolsGenerator;
    private List<OddsData>? m_OddsData;
    private bool[] m_ChangedColumn = [];

    public ExpandedWildSideExperience(ExpandedWildsConfiguration configuration, ISymbolsGenerator? generator)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        m_ExpandedColumns = [.. configuration.inReels ?? []];
        m_DisableOtherWilds = configuration.disableOtherWilds;
        m_isOnlyDuringFreeSpins = configuration.isExpandedWildsOnlyDuringFreeSpins;
        m_OverRideItemIdentifer = configuration.overrideItemIdentifer;
        m_OverrideItemIdentiferString = configuration.overrideItemIdentiferString ?? nameof(OddsData.SYMBOLS.WILD);
        m_ContinueInFreeSpinsWithRetrigger = configuration.continueInFreeSpinsWithRetrigger;
        m_SymbolsGenerator = generator as SymbolsGenerator;
    }

    /// <summary>Whether an earlier pass ran with free spins remaining, for the retrigger gate.</summary>
    public bool wasInFreeSpins { get; private set; }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => false;

    public override long getReward() => 0;

    public override void SetOddsData(List<OddsData> oddsData) => m_OddsData = oddsData;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var countsAsFreeSpin = m_ContinueInFreeSpinsWithRetrigger
            ? currentFreeSpins > 0 || (inFreeSpins && wasInFreeSpins)
            : inFreeSpins;
        if (countsAsFreeSpin || !m_isOnlyDuringFreeSpins)
        {
            Expand(resultSet);
            if (currentFreeSpins >= 1)
            {
                wasInFreeSpins = true;
            }
        }

        if (currentFreeSpins <= 0 && !inFreeSpins)
        {
            wasInFreeSpins = false;
        }
    }

    /// <summary>The grid shown before the first spin keeps no stray wild: every WILD outside the expanding columns turns regular.</summary>
    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = resultSet.actualSymbols;
        for (var column = 0; column < grid.Length; column++)
        {
            if (m_ExpandedColumns.Contains(column))
            {
                continue;
            }

            foreach (var cell in grid[column] ?? [])
            {
                if (cell is not null && cell.symbolIdentifier == (int)OddsData.SYMBOLS.WILD)
                {
                    TurnNormal(cell, column);
                }
            }
        }
    }

    /// <summary>Not part of the feature contract; it changes nothing.</summary>
    public void ModifyResultSetAfterMoreCalculation(ResultSet resultSet, long totalBet, bool stickyWilds, long winAmount)
    {
    }

    private void Expand(ResultSet resultSet)
    {
        var result = new WildExpandedSideExperienceResultData();
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        m_ChangedColumn = new bool[grid.Length];
        var triggered = false;
        for (var column = 0; column < grid.Length; column++)
        {
            var cells = grid[column] ?? [];
            foreach (var cell in cells)
            {
                if (cell is null || cell.symbolIdentifier != (int)OddsData.SYMBOLS.WILD)
                {
                    continue;
                }

                if (m_ExpandedColumns.Contains(column))
                {
                    ExpandColumn(cells, column);
                    triggered = true;
                }
                else if (m_DisableOtherWilds)
                {
                    TurnNormal(cell, column);
                }
            }
        }

        if (triggered)
        {
            resultSet.AddSideExperienceResultData(result);
        }
    }

    private void ExpandColumn(ResultSymbolData?[] cells, int column)
    {
        if (m_ChangedColumn[column])
        {
            return;
        }

        m_ChangedColumn[column] = true;
        var blocked = cells.Any(c => c is not null && c.symbolIdentifier != (int)OddsData.SYMBOLS.WILD && !m_PossibleNormalSymbolsToReplace.Contains(c.itemIdentifier));
        var middle = cells.Length / 2;
        for (var row = 0; row < cells.Length; row++)
        {
            if (cells[row] is not { } cell)
            {
                continue;
            }

            if (blocked)
            {
                if (cell.symbolIdentifier == (int)OddsData.SYMBOLS.WILD)
                {
                    TurnNormal(cell, column);
                }

                continue;
            }

            var record = new WildExpandedSideExperienceSymbolData(cell.itemIdentifier, cell.symbolIdentifier, row == middle, column);
            if (m_OverRideItemIdentifer)
            {
                cell.itemIdentifier = m_OverrideItemIdentiferString;
            }

            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            cell.AddSideExperienceData(record);
        }
    }

    // A regular symbol by the column's weights; without odds for it, a weighted generator, or a
    // regular symbol weighed in its table, the fallback.
    private void TurnNormal(ResultSymbolData cell, int column)
    {
        if (m_SymbolsGenerator is not null && m_OddsData is { } odds && column < odds.Count && odds[column] is { } table
            && table.odds.Exists(e => e.probability > 0 && m_PossibleNormalSymbolsToReplace.Contains(e.itemIdentifier)))
        {
            var drawn = m_SymbolsGenerator.GetNormalSymbolByOdds(table, m_PossibleNormalSymbolsToReplace);
            cell.itemIdentifier = drawn.itemIdentifier;
            cell.symbolIdentifier = (int)drawn.symbolType;
            return;
        }

        cell.itemIdentifier = FALLBACK_NORMAL;
        cell.symbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_8;
    }
}
