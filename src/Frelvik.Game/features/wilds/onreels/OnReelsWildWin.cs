/*
 * Carries the records of the symbols to stamp from the director to the displayer; m_winAmount has
 * neither setter nor initializer, so the amount reported is 0.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>The stamping of the shown symbols after the scatter win; it pays nothing.</summary>
public sealed class OnReelsWildWin(List<OnReelsWildSymbolData> symbolsSideExperienceData) : IWin, ISideExperienceWin
{
    public long m_winAmount { get; }

    public List<OnReelsWildSymbolData> symbolsSideExperienceData { get; } = symbolsSideExperienceData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.ON_REELS_WILD;

    public long getWinAmount() => m_winAmount;

    /// <summary>
    /// Copies the list but shares the records, so a caller may reorder what it gets.
    /// </summary>
    public List<OnReelsWildSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
