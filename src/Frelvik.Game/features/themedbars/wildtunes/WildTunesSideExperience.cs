using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>
/// The wild-tunes part of each inner machine of the composite: while two or more machines spin,
/// the cell at column 2, row 1 becomes a sticky wild before the win calculation, its record keeping
/// the symbol it covers. It pays nothing itself.
/// </summary>
public sealed class WildTunesSideExperience : SideExperienceAbstract
{
    public const int STICKY_WILD_COLUMN = 2;
    public const int STICKY_WILD_ROW = 1;

    public int[] activeMachines { get; private set; } = [0];

    public override void setCompositeActiveMachines(int[] activeMachinesIDs) => activeMachines = [.. activeMachinesIDs ?? []];

    public override bool canCompleteExperience() => true;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (activeMachines.Length < 2)
        {
            return;
        }

        var grid = resultSet.actualSymbols;
        if (STICKY_WILD_COLUMN >= grid.Length || grid[STICKY_WILD_COLUMN] is not { } column || STICKY_WILD_ROW >= column.Length || column[STICKY_WILD_ROW] is not { } cell)
        {
            return;
        }

        cell.AddSideExperienceData(new WildTunesCompositeSideExperienceSymbolData
        {
            isSymbolStickyWild = true,
            originalItemIdentifier = cell.itemIdentifier,
            originalSymbolIdentifier = cell.symbolIdentifier,
        });
        cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
        cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
    }
}
