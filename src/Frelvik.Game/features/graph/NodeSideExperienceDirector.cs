using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Graph;

/// <summary>
/// The director of a graph-driven machine: every spin carries node data, so it answers a win at
/// every moment asked, with the spin's node data and the node records of the visible cells.
/// </summary>
public sealed class NodeSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => getExperienceWinForPosition(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        var grid = spinResult?.resultSet;
        if (grid?.sideExperiencesResultData.FirstOrDefault(d => d.type == SideExperienceDataType.NODE_DATA) is not NodeSideExperienceResultData result)
        {
            return null;
        }

        var records = new List<NodeSideExperienceSymbolData>();
        foreach (var cell in VisibleCells(grid))
        {
            if (cell.sideExperiences.OfType<NodeSideExperienceSymbolData>().FirstOrDefault() is { } record)
            {
                records.Add(record);
            }
        }

        return new NodeSideExperienceWin(result.data, records, winPosition);
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The grid's visible cells: column by column, the first cells of each column up to its reel's length.</summary>
    internal static IEnumerable<ResultSymbolData> VisibleCells(ResultSet grid)
    {
        var columns = grid.actualSymbols;
        var lengths = grid.machineTableDimensions.reelLengths;
        for (var column = 0; column < columns.Length; column++)
        {
            var cells = columns[column] ?? [];
            var rows = column < lengths.Count ? Math.Min(lengths[column], cells.Length) : cells.Length;
            for (var row = 0; row < rows; row++)
            {
                if (cells[row] is { } cell)
                {
                    yield return cell;
                }
            }
        }
    }
}
