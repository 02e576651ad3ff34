/*
 * Turns the coin rain record in a spin's result set into a CoinRainWin for display before the
 * lines; the other hooks return null or false or do nothing.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>Raises the spin's coin rain, when it has one, before the line wins.</summary>
public sealed class CoinRainDirector : ISideExperienceDirector
{
    /// <summary>
    /// Takes the first COIN_RAIN record; a null result, a null result set or no matching record
    /// gives null.
    /// </summary>
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) =>
        spinResult?.resultSet?.GetSideExperiencesResultData().FirstOrDefault(r => r.type == SideExperienceDataType.COIN_RAIN) is CoinRainSideExperienceResultData data
            ? new CoinRainWin(data.winAmount)
            : null;

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
