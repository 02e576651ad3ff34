using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>
/// Gives every spin's end the coin-machine walk's turn while the lobby still has the walk due; it
/// reads no symbol data, so the first spin that ends after the walk completed has none.
/// </summary>
public sealed class FVLobbyFirstTimeExperienceSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) =>
        winPosition == SideExperienceWinPosition.BEFORE_SPIN_END && LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull?.ShouldStartFirstTimeCoinMachineExperience() == true
            ? new FVLobbyFirstTimeExperienceSideExperienceWin()
            : null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
