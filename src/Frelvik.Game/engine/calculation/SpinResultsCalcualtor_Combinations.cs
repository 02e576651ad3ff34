using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>
    /// Whether the line's cells 0 to <paramref name="numberOfMatches"/> (inclusive, within the line)
    /// form a mixed combination of the collection: at least two cells, each wild or in the
    /// collection, and not all of them <paramref name="firstSymbol"/> or wild (a pure run is no
    /// mixed combination). Wild here means the cell's own symbol is WILD.
    /// </summary>
    public bool isCombinationWin(ResultSet resultSet, OddsData.SYMBOLS firstSymbol, int numberOfMatches, Vector2[] line, List<OddsData.SYMBOLS> symbolsCombinationsCollection)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        ArgumentNullException.ThrowIfNull(line);
        ArgumentNullException.ThrowIfNull(symbolsCombinationsCollection);
        if (numberOfMatches < 1)
        {
            return false;
        }

        var last = Math.Min(numberOfMatches, line.Length - 1);
        var pure = true;
        for (var i = 0; i <= last; i++)
        {
            var cell = CellAt(resultSet, (int)line[i].X, (int)line[i].Y);
            if (cell == null)
            {
                return false;
            }

            var symbol = cell.symbolEnum;
            var wild = symbol == OddsData.SYMBOLS.WILD;
            if (!wild && !symbolsCombinationsCollection.Contains(symbol))
            {
                return false;
            }

            pure &= wild || symbol == firstSymbol;
        }

        return !pure;
    }
}
