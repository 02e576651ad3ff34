using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Generation;

/// <summary>
/// Draws the item names of a new result grid. The weighted generator draws every cell from the
/// reel's odds table; the constant-reel generator picks stop positions on fixed strips.
/// </summary>
public interface ISymbolsGenerator
{
    /// <summary>Whether the coming spins are free spins.</summary>
    void setIsFreeSpin(bool isFreeSpin);

    /// <summary>
    /// The item names of a new grid, one array of <paramref name="rows"/> names per reel. The
    /// arrays may belong to the generator and be overwritten by its next draw: callers copy what
    /// they keep. <paramref name="oddsList"/> holds one table per reel and may be grown to
    /// <paramref name="columns"/> tables, so callers pass a working copy, never the odds
    /// service's own tables.
    /// </summary>
    string[][] generate(int columns, int rows, List<OddsData> oddsList);

    /// <summary>
    /// The symbol definitions of the cells of <paramref name="names"/>, by position, when the
    /// generator knows them from its last draw (so the grid needs no lookup by name); null when
    /// it does not. A null entry is a name without a definition.
    /// </summary>
    SymbolDimensions?[][]? definitionsOf(string[][] names) => null;

    /// <summary>
    /// The spin's grid is final: no further draw belongs to this spin. Generators that keep spin
    /// state (the constant-reel generator puts its strips back) end it here.
    /// </summary>
    void finishDraws()
    {
    }
}
