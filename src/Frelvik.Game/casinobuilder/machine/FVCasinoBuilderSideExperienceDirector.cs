/*
 * Wraps the diamond record found in a spin's result set, if any, in a win of 0 coins offered
 * before the lines; the other hooks contribute nothing.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>Turns a spin's diamond record into the builder's win before the lines; a spin without a diamond has none.</summary>
public sealed class FVCasinoBuilderSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        // The pattern test must come first, because the win's constructor throws on a null record.
        return spinResult.resultSet.getData<FVCasinoBuilderSpinData>() is { } record ? new FVCasinoBuilderSideExperienceWin(record) : null;
    }

    /// <summary>
    /// Null even for a spin with a diamond, so its record yields one win only.
    /// </summary>
    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
