using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Sticky;

public sealed partial class StickySymbolsSideExperience
{
    private bool m_IsFirstSpin;
    private ResultSet? trialGrid;
    private string?[][] trialNames = [];

    /// <summary>
    /// A free table: one array per column of the grid's visible cells, each as long as that
    /// column's visible part, so columns of unequal height are all walked within their own cells.
    /// </summary>
    public void createStickyTable(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var visible = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        stickyLocations = new string[visible.Length][];
        for (var column = 0; column < visible.Length; column++)
        {
            stickyLocations[column] = [.. Enumerable.Repeat(CELL_NOT_SET, visible[column].Length)];
        }
    }

    /// <summary>Records the listed symbols that landed on free cells as new holds.</summary>
    public void setDataForSymbols(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_ExcludeFirstSpin && m_IsFirstSpin)
        {
            return;
        }

        var cells = resultSet.actualSymbolsArray.ReadCells;
        for (var column = 0; column < TableColumns(cells); column++)
        {
            for (var row = 0; row < TableRows(resultSet, cells, column); row++)
            {
                if (cells[column]![row] is not { } cell
                    || !stickySymbols.Contains(cell.itemIdentifier)
                    || stickyLocations[column][row] != CELL_NOT_SET
                    || containsStickySideExperience(cell))
                {
                    continue;
                }

                stickyLocations[column][row] = cell.itemIdentifier;
                cell.AddSideExperienceData(new StickySymbolsSideExperienceSymbolData(true, cell.itemIdentifier, 0, false, false, row, column, shouldEndExperience));
            }
        }
    }

    /// <summary>Forces the held symbols onto the grid; cells that already carry a hold's record this spin are left as they are.</summary>
    public void changeResultSetToMatchStickies(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var cells = resultSet.actualSymbolsArray.ReadCells;
        for (var column = 0; column < TableColumns(cells); column++)
        {
            for (var row = 0; row < TableRows(resultSet, cells, column); row++)
            {
                var held = stickyLocations[column][row];
                if (held == CELL_NOT_SET || cells[column]![row] is not { } cell || containsStickySideExperience(cell))
                {
                    continue;
                }

                var drawn = getSymbolIdentifierFromItemIdentifier(cell.itemIdentifier) ?? cell.symbolIdentifier;
                cell.AddSideExperienceData(new StickySymbolsSideExperienceSymbolData(false, held, drawn, true, true, row, column, shouldEndExperience));
                cell.itemIdentifier = held;
                if ((shouldChangeSymbolIdentifiers || shouldEndExperience) && getSymbolIdentifierFromItemIdentifier(held) is { } number)
                {
                    cell.symbolIdentifier = number;
                }
            }
        }
    }

    // The table's cells are the grid's visible ones: per column the reel's visible length (none
    // past the machine's columns), both cut to the table's size when the grid is larger.
    private int TableColumns(ResultSymbolData?[][] cells) => Math.Min(cells.Length, stickyLocations.Length);

    private int TableRows(ResultSet resultSet, ResultSymbolData?[][] cells, int column)
    {
        var dimensions = resultSet.actualSymbolsArray.machineTableDimensions;
        var lengths = dimensions.reelLengths;
        var reelLength = cells[column]?.Length ?? 0;
        var visible = column >= dimensions.numOfColumns ? 0
            : column < lengths.Count ? Math.Clamp(lengths[column], 0, reelLength)
            : reelLength;
        return Math.Min(visible, stickyLocations[column].Length);
    }

    // What the grid's copy would be (cells made anew from their item names, no feature records,
    // the spin-level records, flags and sack as they are), kept and refilled spin after spin.
    private ResultSet TrialCopy(ResultSet source)
    {
        var cells = source.actualSymbolsArray.ReadCells;
        if (trialNames.Length != cells.Length)
        {
            trialNames = new string?[cells.Length][];
        }

        for (var reel = 0; reel < cells.Length; reel++)
        {
            var column = cells[reel] ?? [];
            if (trialNames[reel]?.Length != column.Length)
            {
                trialNames[reel] = new string?[column.Length];
            }

            var names = trialNames[reel]!;
            for (var row = 0; row < column.Length; row++)
            {
                names[row] = column[row]?.itemIdentifier;
            }
        }

        if (trialGrid is null
            || !ReferenceEquals(trialGrid.symbolsConfiguration, source.symbolsConfiguration)
            || !ReferenceEquals(trialGrid.machineTableDimensions, source.machineTableDimensions))
        {
            trialGrid = new ResultSet(source.symbolsConfiguration, source.machineTableDimensions, log);
        }

        trialGrid.Refill(trialNames);
        trialGrid.SackWin = source.SackWin;
        trialGrid.sideExperiencesResultData.AddRange(source.sideExperiencesResultData);
        trialGrid.setRespinForResultSet(source.numberOfRespins);
        trialGrid.hasBonus = source.hasBonus;
        trialGrid.hasScatter = source.hasScatter;
        return trialGrid;
    }
}
