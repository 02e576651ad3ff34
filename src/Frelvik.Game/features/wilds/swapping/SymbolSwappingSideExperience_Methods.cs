/*
 * Picks the cells that stay covered until the reveal and attaches a record to each, leaving the
 * cell's own symbol as it is. The uniform and non-uniform swaps go through Mark, while the
 * singular swap builds its own record because it also stores a face to show and a face to end on.
 * UniformSwap and SingularSwap draw from the same machineNormalSymbolsAsStrings list, and
 * SingularSwap removes excluded names from it. SingularSwap also reads sticky records, so those
 * must be on the cells before it runs.
 */
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.Swapping;

public sealed partial class SymbolSwappingSideExperience
{
    /// <summary>
    /// A draw below this leaves the grid unmarked: 0.1 skips, 0.25 goes on to mark.
    /// </summary>
    public const float SKIP_ALL_BUT_ONE_CHANCE = 0.25f;

    /// <summary>
    /// Marks every cell of one symbol: the symbol that fills the first reel but for its top or bottom
    /// cell, else a drawn regular symbol when the first reel shows more than one symbol.
    /// </summary>
    private void UniformSwap(ResultSymbolData?[][] grid)
    {
        var firstReel = grid[0];
        var target = NearFullTarget(firstReel);
        if (target is null)
        {
            // A null target covers both a one-symbol reel and a mixed one, and the distinct count
            // tells them apart: A, A, A gives 1 and stops, A, B, A gives 2 and goes on to a draw.
            // An empty cell counts as a name of its own.
            var names = firstReel.Select(c => c?.itemIdentifier).Distinct(StringComparer.Ordinal).Count();
            if (firstReel.Length < 2 || names < 2)
            {
                return;
            }

            if (machineNormalSymbolsAsStrings.Count == 0)
            {
                LogOnce("symbol swapping has no regular symbol left to draw; the uniform swap is skipped");
                return;
            }

            // The drawn name need not be on the grid, in which case the loops below mark nothing.
            target = machineNormalSymbolsAsStrings[random.Next(0, machineNormalSymbolsAsStrings.Count)];
        }

        for (var row = 0; row < rows; row++)
        {
            for (var reel = 0; reel < columns; reel++)
            {
                if (Cell(grid, reel, row) is { } cell && string.Equals(cell.itemIdentifier, target, StringComparison.Ordinal))
                {
                    Mark(cell, e_swappingMethod.UNIFORM);
                }
            }
        }
    }

    /// <summary>The symbol of a first reel full but for one end cell; a reel of one cell gives none.</summary>
    public static string? NearFullTarget(IReadOnlyList<ResultSymbolData?> firstReel)
    {
        ArgumentNullException.ThrowIfNull(firstReel);
        var names = firstReel.Select(c => c?.itemIdentifier).ToArray();
        // With two different cells either could be the odd one, so the first is taken: A, B gives
        // A.
        if (names.Length == 2)
        {
            return string.Equals(names[0], names[1], StringComparison.Ordinal) ? null : names[0];
        }

        if (names.Length < 3)
        {
            return null;
        }

        if (AllSame(names, 0, names.Length - 1) && !string.Equals(names[^1], names[0], StringComparison.Ordinal))
        {
            return names[0];
        }

        // B, A, A gives A here. A, A, A fails the inequality and A, B, A fails AllSame, so both
        // give null.
        return AllSame(names, 1, names.Length) && !string.Equals(names[0], names[1], StringComparison.Ordinal) ? names[1] : null;
    }

    private static bool AllSame(string?[] names, int from, int to)
    {
        for (var i = from + 1; i < to; i++)
        {
            if (!string.Equals(names[i], names[from], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Marks up to <paramref name="count"/> random cells, or all but one cell of the first reel.</summary>
    private void NonUniformSwap(ResultSymbolData?[][] grid, int count)
    {
        // This count stands for a run in the first reel: with 3 rows, a count of 2 covers rows 0
        // and 1 or rows 1 and 2, leaving one end cell open.
        if (count == rows - 1)
        {
            if (random.Range(0f, 1f) < SKIP_ALL_BUT_ONE_CHANCE)
            {
                return;
            }

            var top = random.Next(0, 2) == 1;
            for (var row = top ? 0 : 1; row < (top ? rows - 1 : rows); row++)
            {
                if (Cell(grid, 0, row) is { } cell)
                {
                    Mark(cell, e_swappingMethod.NON_UNIFORM);
                }
            }

            return;
        }

        for (var i = 0; i < count; i++)
        {
            var reel = random.Next(0, columns);
            var row = random.Next(0, rows);
            // A cell drawn twice keeps its single record and the lost draw is not repeated, so
            // fewer than count cells can be marked.
            if (Cell(grid, reel, row) is { } cell && !cell.sideExperiences.OfType<SymbolSwappingSideExperienceSymbolData>().Any())
            {
                Mark(cell, e_swappingMethod.NON_UNIFORM);
            }
        }
    }

    /// <summary>Shows the first cell of the singular symbol that is turning sticky as another face until the reveal.</summary>
    private void SingularSwap(ResultSymbolData?[][] grid)
    {
        if (!sideExperienceConfig.hasStickySymbolsSideExperience)
        {
            return;
        }

        for (var row = 0; row < rows; row++)
        {
            for (var reel = 0; reel < columns; reel++)
            {
                if (Cell(grid, reel, row) is not { } cell
                    || !string.Equals(OddsData.KindName(cell.symbolEnum), singularSymbolToChange, StringComparison.Ordinal)
                    || cell.sideExperiences.OfType<StickySymbolsSideExperienceSymbolData>().FirstOrDefault(s => s.shouldBecomeSticky) is not { } sticky)
                {
                    continue;
                }

                foreach (var excluded in symbolSwapConfig.symbolsToExcludeFromSingularTransition ?? [])
                {
                    machineNormalSymbolsAsStrings.RemoveAll(name => string.Equals(name, excluded, StringComparison.Ordinal));
                }

                if (machineNormalSymbolsAsStrings.Count == 0)
                {
                    LogOnce("symbol swapping has no face left to cover a singular cell with; the singular swap is skipped");
                    return;
                }

                var record = new SymbolSwappingSideExperienceSymbolData(true, cell.itemIdentifier, cell.symbolIdentifier, e_swappingMethod.SINGULAR);
                record.setSingularSymbolToTurnTo(machineNormalSymbolsAsStrings[random.Next(0, machineNormalSymbolsAsStrings.Count)]);
                // When the sticky name is the item identifier of an added symbol, the reveal gets
                // that symbol's kind name; otherwise the sticky name is used as it stands.
                var added = machineSettings.HEIGHT_CONFIGURATION.addedSymbols.FirstOrDefault(s => string.Equals(s.itemIdentifier, sticky.symbolName, StringComparison.Ordinal));
                record.setSymbolToGoBackToAfterTransition(added is null ? sticky.symbolName : OddsData.KindName(added.symbolIdentifier));
                cell.AddSideExperienceData(record);
                return;
            }
        }
    }

    /// <summary>
    /// Gives null for a reel or row past the end, a null column or an empty cell, so callers can
    /// loop over rows and columns even when reels differ in height.
    /// </summary>
    private static ResultSymbolData? Cell(ResultSymbolData?[][] grid, int reel, int row) =>
        reel < grid.Length && grid[reel] is { } column && row < column.Length ? column[row] : null;

    private static void Mark(ResultSymbolData cell, e_swappingMethod method) =>
        cell.AddSideExperienceData(new SymbolSwappingSideExperienceSymbolData(true, cell.itemIdentifier, cell.symbolIdentifier, method));
}
