using System.Numerics;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// A feature's say in a cascade: it may ask for a further step and name cells to remove besides
/// the line wins. Supplied by features when the spin service creates them.
/// </summary>
public interface ICascadeLogicExtension
{
    /// <summary>Asked after every evaluated step, whatever the other answers; asking may arm the extension.</summary>
    bool shouldCascade(CascadingSpinResult results);

    /// <summary>The cells (x = reel, y = row) to remove from the still unchanged grid of the collapse.</summary>
    List<Vector2> getCascadeSymbolsToCascade(ResultSymbolData?[][] resultSet);
}
