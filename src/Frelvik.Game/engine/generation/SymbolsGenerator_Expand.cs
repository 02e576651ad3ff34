using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    /// <summary>
    /// Stretches tall symbols upward, in place: per reel, the bottom run of one name stays; from
    /// the first cell above it that differs from the cell below, each name is written over its
    /// symbol's height upward (stopping at the top) and the walk goes on above it. A name without
    /// a definition counts as height 1 (the lookup logs it); a height below 1 is a configuration
    /// error, since the walk could not move on.
    /// </summary>
    public static string[][] expandSymbols(string[][] grid, HeightConfiguration heightConfiguration, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(heightConfiguration);
        if (grid.Length == 0)
        {
            return grid;
        }

        var length = grid[0].Length;
        foreach (var reel in grid)
        {
            var n = Math.Min(length, reel.Length);
            var i = n - 2;
            while (i >= 0 && string.Equals(reel[i], reel[i + 1], StringComparison.Ordinal))
            {
                i--;
            }

            while (i >= 0)
            {
                var name = reel[i];
                var height = heightConfiguration.getSymbolDimensionByItemId(name, log)?.height ?? 1;
                if (height < 1)
                {
                    throw new InvalidOperationException(
                        "symbol \"" + name + "\" has height " + height + "; every symbol of a tall-wild machine needs a height of at least 1");
                }

                for (var k = i; k > i - height && k >= 0; k--)
                {
                    reel[k] = name;
                }

                i -= height;
            }
        }

        return grid;
    }
}
