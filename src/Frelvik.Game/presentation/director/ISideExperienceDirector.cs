using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Presentation.Director;

/// <summary>
/// A machine feature's part in the win display: the spin director asks each of its directors, in
/// list order, for the feature's wins at each moment, lets it add its data to line and scatter
/// records, and asks whether the line cycle after the spin is left out. Main thread.
/// </summary>
public interface ISideExperienceDirector
{
    /// <summary>The feature's win to show before the lines, or none.</summary>
    IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult);

    /// <summary>The feature's win to show after the lines, or none.</summary>
    IWin? getExperienceWinAfterLines(ISpinResult spinResult);

    /// <summary>The feature's win for any other moment, or none.</summary>
    IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition);

    /// <summary>Adds the feature's data to a line or scatter record before it is raised.</summary>
    void addExperienceDataToWin(ISpinResult spinResult, IWin win);

    /// <summary>True when the line cycle after this spin's end is to be left out.</summary>
    bool disableSpinEndLines(ISpinResult spinResult);
}
