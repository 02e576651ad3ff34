using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>Compares what stopped reels show with the result they were spun to.</summary>
internal static class ReelsCheck
{
    /// <summary>The sprite a window cell shows: its own, or for a drum's face, its figure's.</summary>
    public static string Shown(Symbol symbol) =>
        symbol is IMeshSymbol face ? face.SymbolMesh?.GetInChildren<SpriteView>()?.Sprite ?? string.Empty : symbol.spriteName;

    /// <summary>One line per window cell whose sprite is not one of the result kind's sprite names.</summary>
    public static IEnumerable<string> Mismatches(ReelSystem reels, ISpinResult result)
    {
        var grid = result.resultSet.actualSymbolsArray.resultSymbols;
        var sprites = reels.machineSettings!.SYMBOL_SPRITES_DEFINITIONS;
        for (var reel = 0; reel < reels.numberOfReels && reel < grid.Length; reel++)
        {
            for (var row = 0; row < reels.getNumOfSymbolsInReel(reel) && row < grid[reel].Length; row++)
            {
                if (grid[reel][row] is not { } cell)
                {
                    continue;
                }

                var names = sprites.GetSymbolSpriteNames(cell.symbolEnum, cell.itemIdentifier, Engine.Current.Log);
                var shown = Shown(reels.getSymbol(reel, row));
                if (names is null || !names.Contains(shown))
                {
                    yield return $"reel {reel} row {row}: shows '{shown}', the result holds '{cell.itemIdentifier}'";
                }
            }
        }
    }
}
