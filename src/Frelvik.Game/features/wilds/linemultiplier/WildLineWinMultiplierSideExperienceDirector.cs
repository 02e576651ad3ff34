using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>Hands the multiplier wilds' extra coins to the display before the lines, in a spin that earned some.</summary>
public sealed class WildLineWinMultiplierSideExperienceDirector : NeutralSideExperienceDirector
{
    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        return spinResult.resultSet.sideExperiencesResultData.OfType<WildWinLineMultiplierSideExperienceResultData>().FirstOrDefault() is { } data
            ? new WildeWinLineMultiplierSideExperienceWin(data.WinAmount)
            : null;
    }
}
