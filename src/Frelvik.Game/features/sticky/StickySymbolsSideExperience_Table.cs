using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Sticky;

public sealed partial class StickySymbolsSideExperience
{
    private bool m_IsFirstSpin;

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

        ForEachTableCell(resultSet, (cell, column, row) =>
        {
            if (!stickySymbols.Contains(cell.itemIdentifier) || stickyLocations[column][row] != CELL_NOT_SET || containsStickySideExperience(cell))
            {
                return;
            }

            stickyLocations[column][row] = cell.itemIdentifier;
            cell.AddSideExperienceData(new StickySymbolsSideExperienceSymbolData(true, cell.itemIdentifier, 0, false, false, row, column, shouldEndExperience));
        });
    }

    /// <summary>Forces the held symbols onto the grid; cells that already carry a hold's record this spin are left as they are.</summary>
    public void changeResultSetToMatchStickies(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ForEachHeldCell(resultSet, (cell, column, row, held) =>
        {
            if (containsStickySideExperience(cell))
            {
                return;
            }

            var drawn = getSymbolIdentifierFromItemIdentifier(cell.itemIdentifier) ?? cell.symbolIdentifier;
            cell.AddSideExperienceData(new StickySymbolsSideExperienceSymbolData(false, held, drawn, true, true, row, column, shouldEndExperience));
            cell.itemIdentifier = held;
            if (shouldChangeSymbolIdentifiers || shouldEndExperience)
            {
                if (getSymbolIdentifierFromItemIdentifier(held) is { } number)
                {
                    cell.symbolIdentifier = number;
                }
            }
        });
    }

    private void ForEachHeldCell(ResultSet resultSet, Action<ResultSymbolData, int, int, string> action) =>
        ForEachTableCell(resultSet, (cell, column, row) =>
        {
            var held = stickyLocations[column][row];
            if (held != CELL_NOT_SET)
            {
                action(cell, column, row, held);
            }
        });

    /// <summary>Every visible cell that has a place in the table; a grid larger than the table is walked only within it.</summary>
    private void ForEachTableCell(ResultSet resultSet, Action<ResultSymbolData, int, int> action)
    {
        var visible = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var column = 0; column < Math.Min(visible.Length, stickyLocations.Length); column++)
        {
            var cells = visible[column];
            var rows = Math.Min(cells.Length, stickyLocations[column].Length);
            for (var row = 0; row < rows; row++)
            {
                if (cells[row] is { } cell)
                {
                    action(cell, column, row);
                }
            }
        }
    }
}
