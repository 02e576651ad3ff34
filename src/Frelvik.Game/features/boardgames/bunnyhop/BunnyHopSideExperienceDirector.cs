/*
 * Turns the roll record that BunnyHopSideExperience leaves on the result set into a win for the
 * displayer to play. It only looks records up and keeps no state, so nothing is drawn or moved
 * here.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>Raises a spin's roll after the line wins, with the dice cell's record when a cell carries one.</summary>
public sealed class BunnyHopSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var grid = spinResult.resultSet;
        // A spin without a dice on its grid gets no roll record, so it ends here with no win.
        if (grid.sideExperiencesResultData.FirstOrDefault(r => r.type == SideExperienceDataType.BUNNY_HOP_DATA) is not BunnyHopSideExperienceResultData record)
        {
            return null;
        }

        BunnyHopSideExperienceSymbolData? dice = null;
        // A roll marks one dice cell, so the first record found is enough; without one the win
        // still goes out, with null.
        foreach (var cell in grid.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            if (cell?.sideExperiences.FirstOrDefault(d => d.type == SideExperienceDataType.BUNNY_HOP_DATA) is BunnyHopSideExperienceSymbolData found)
            {
                dice = found;
                break;
            }
        }

        return new BunnyHopSideExperienceWin(record, dice);
    }
}
