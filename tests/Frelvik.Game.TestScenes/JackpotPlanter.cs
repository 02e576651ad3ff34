using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Scripts JACKPOT cells: on the spins it is told to (every spin when none is given), it adds
/// JACKPOT to the first visible cells until the grid holds <paramref name="count"/> of them, so
/// the spin wins the pot of that count.
/// </summary>
public sealed class JackpotPlanter(int count, Func<long, bool>? plantsOnSpin = null) : SideExperienceAbstract
{
    private long spins;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (plantsOnSpin?.Invoke(spins++) == false)
        {
            return;
        }

        var grid = resultSet.actualSymbols;
        var lengths = resultSet.machineTableDimensions.reelLengths;
        var cells = new List<ResultSymbolData>();
        for (var reel = 0; reel < Math.Min(grid.Length, lengths.Count); reel++)
        {
            for (var row = 0; row < Math.Min(lengths[reel], grid[reel].Length); row++)
            {
                if (grid[reel][row] is { } cell)
                {
                    cells.Add(cell);
                }
            }
        }

        var held = cells.Count(c => c.IsOfType(OddsData.SYMBOLS.JACKPOT));
        foreach (var cell in cells.Where(c => !c.IsOfType(OddsData.SYMBOLS.JACKPOT)))
        {
            if (held >= count)
            {
                return;
            }

            cell._secondarySymbols.Add(OddsData.SYMBOLS.JACKPOT);
            held++;
        }
    }
}
