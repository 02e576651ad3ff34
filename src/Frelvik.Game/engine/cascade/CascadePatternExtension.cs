using System.Numerics;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// The dragon-chili feature's cascade extension, made for grids of six reels of five rows: on a
/// grid without line wins, a "JACKPOT" in the bottom row clears a fixed pattern (its reel in
/// normal spins, a large block in free spins), so the chain goes on. <see cref="shouldCascade"/>
/// arms it on such a grid, the next <see cref="getCascadeSymbolsToCascade"/> disarms it. A pattern
/// point outside a smaller grid makes its pattern fail. Main thread only.
/// </summary>
public sealed partial class CascadePatternExtension : ICascadeLogicExtension
{
    /// <summary>The symbol of a point that matches any cell.</summary>
    public const string Wildcard = "*";

    private readonly Func<CascadingSpinResult, bool> hasLineWins;

    /// <param name="hasLineWins">Whether a step's grid has line wins; by default the step's own line wins.</param>
    public CascadePatternExtension(Func<CascadingSpinResult, bool>? hasLineWins = null)
    {
        this.hasLineWins = hasLineWins ?? CascadeLineWins.OnStep;
        cascadePatterns = RegularPatterns();
        FreeSpinsCascadePatterns = FreeSpinPatterns();
    }

    /// <summary>Evaluate the free-spin set; the owning feature sets it before every fresh spin's evaluation.</summary>
    public bool useFreeSpinsCascade { get; set; }

    public List<List<CascadePoint>> cascadePatterns { get; }

    public List<List<CascadePoint>> FreeSpinsCascadePatterns { get; }

    /// <summary>The patterns that matched at the last evaluation, read by the owning feature for its display data.</summary>
    public List<List<CascadePoint>> currentPatternsToCascade { get; private set; } = [];

    public bool shouldCascadeNext { get; private set; }

    private readonly List<Vector2> cascadePositions = [];

    /// <summary>
    /// Disarms; on a grid without line wins evaluates the patterns and arms (also when none
    /// matched), answering whether one matched. With line wins it stays disarmed and answers false.
    /// </summary>
    public bool shouldCascade(CascadingSpinResult results)
    {
        ArgumentNullException.ThrowIfNull(results);
        shouldCascadeNext = false;
        currentPatternsToCascade.Clear();
        if (hasLineWins(results))
        {
            return false;
        }

        var matched = getMatchingPatterns(results.resultSet.actualSymbols);
        shouldCascadeNext = true;
        return matched.Count > 0;
    }

    /// <summary>
    /// The patterns of the current set that match, in set order (the set's own lists). The earlier
    /// list of matches is emptied and replaced. A point fails only on a cell that is not empty and
    /// holds another item than the point's symbol (a wildcard never fails), or outside the grid.
    /// </summary>
    public List<List<CascadePoint>> getMatchingPatterns(ResultSymbolData?[][] resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        currentPatternsToCascade.Clear();
        currentPatternsToCascade = [];
        foreach (var pattern in useFreeSpinsCascade ? FreeSpinsCascadePatterns : cascadePatterns)
        {
            if (Matches(resultSet, pattern))
            {
                currentPatternsToCascade.Add(pattern);
            }
        }

        return currentPatternsToCascade;
    }

    /// <summary>
    /// When armed, every point of every matching pattern (repeats included); disarms. The list is
    /// the extension's own, emptied and filled again at the next call.
    /// </summary>
    public List<Vector2> getCascadeSymbolsToCascade(ResultSymbolData?[][] resultSet)
    {
        var positions = cascadePositions;
        positions.Clear();
        if (!shouldCascadeNext)
        {
            return positions;
        }

        foreach (var pattern in getMatchingPatterns(resultSet))
        {
            foreach (var point in pattern)
            {
                positions.Add(new Vector2(point.x, point.y));
            }
        }

        shouldCascadeNext = false;
        return positions;
    }

    private static bool Matches(ResultSymbolData?[][] grid, List<CascadePoint> pattern)
    {
        foreach (var point in pattern)
        {
            if (Fails(grid, point))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Fails(ResultSymbolData?[][] grid, CascadePoint point)
    {
        if (point.x < 0 || point.x >= grid.Length || point.y < 0 || point.y >= (grid[point.x]?.Length ?? 0))
        {
            return true;
        }

        var cell = grid[point.x][point.y];
        return cell != null && point.symbol != Wildcard && !string.Equals(cell.itemIdentifier, point.symbol, StringComparison.Ordinal);
    }
}
