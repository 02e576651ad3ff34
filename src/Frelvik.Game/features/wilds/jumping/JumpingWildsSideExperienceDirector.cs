using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>
/// Makes the jumping-wilds wins of every spin: one at its start and one before the line wins,
/// each holding every jumping wild of the grid, reel by reel and row by row (possibly none).
/// </summary>
public sealed class JumpingWildsSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => Win(spinResult, JumpingWildsSideExperienceWinEvent.SPIN_END);

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) =>
        winPosition == SideExperienceWinPosition.AT_SPIN_START ? Win(spinResult, JumpingWildsSideExperienceWinEvent.SPIN_START) : null;

    private static JumpingWildsSideExperienceWin Win(ISpinResult spinResult, JumpingWildsSideExperienceWinEvent moment)
    {
        var win = new JumpingWildsSideExperienceWin { eventType = moment };
        foreach (var column in spinResult?.resultSet?.actualSymbols ?? [])
        {
            foreach (var cell in column ?? [])
            {
                if (cell is not null)
                {
                    win.symbols.AddRange(cell.sideExperiences.OfType<JumpingWildsSideExperienceSymbolData>());
                }
            }
        }

        return win;
    }

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
