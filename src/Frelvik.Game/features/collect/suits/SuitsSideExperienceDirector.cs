using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>Raises the spin's suits record, with every suit cell of the grid, before the lines, after them and at each asked position.</summary>
public sealed class SuitsSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => getExperienceWin(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => getExperienceWin(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => getExperienceWin(spinResult, winPosition);

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;

    /// <summary>The win for <paramref name="position"/>: none without a suits record on the grid, else the record, the spin's side winnings and every suit cell, row by row.</summary>
    public static SuitsSideExperienceWin? getExperienceWin(ISpinResult? spinResult, SideExperienceWinPosition position)
    {
        if (spinResult?.resultSet is not { } grid
            || grid.GetSideExperiencesResultData().FirstOrDefault(SuitsSideExperienceResultData.IsSuitsRecord) is not SuitsSideExperienceResultData record)
        {
            return null;
        }

        var cells = new List<SuitsSideExperienceSymbolData>();
        var symbols = grid.actualSymbols;
        var rows = symbols.Length == 0 ? 0 : symbols.Max(column => column?.Length ?? 0);
        for (var row = 0; row < rows; row++)
        {
            foreach (var column in symbols)
            {
                if (column is not null && row < column.Length && column[row] is { } cell)
                {
                    cells.AddRange(cell.sideExperiences.OfType<SuitsSideExperienceSymbolData>());
                }
            }
        }

        return new SuitsSideExperienceWin(record, spinResult.sideExperincesWins, cells, position);
    }
}
