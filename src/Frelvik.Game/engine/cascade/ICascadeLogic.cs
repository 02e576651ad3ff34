using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// Decides after each evaluated cascade step whether the grid collapses again and builds the
/// collapsed grid the next step is refilled from. The cascading spin service owns one and calls
/// it in this order: <see cref="reset"/> at a fresh spin, <see cref="addDataToResultSet"/> on each
/// new grid, <see cref="shouldCollapse"/> after its evaluation, and, when that answered true,
/// <see cref="collapseResultSet"/> at the start of the next step. Main thread only.
/// </summary>
public interface ICascadeLogic
{
    /// <summary>Start of a fresh spin.</summary>
    void reset();

    /// <summary>Whether the evaluated step's grid collapses into a further step.</summary>
    bool shouldCollapse(CascadingSpinResult results);

    /// <summary>
    /// Empties the removed cells of <paramref name="resultSet"/> in place and returns a new grid of
    /// the same shape: in each reel the empty cells on top, the surviving cells below in their old
    /// order (the same cell objects).
    /// </summary>
    ResultSymbolData?[][] collapseResultSet(ResultSymbolData?[][] resultSet, List<WinningSymbolsCombination> lineWins);

    void addExtension(ICascadeLogicExtension extension);

    /// <summary>Attaches the logic's record for the presentation to a new grid, when it has one.</summary>
    void addDataToResultSet(ResultSet resultSet);
}
