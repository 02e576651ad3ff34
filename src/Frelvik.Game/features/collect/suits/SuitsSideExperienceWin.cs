/*
 * Carries one suits win from the spin to the code that shows it; callers holding only the win
 * interfaces recognise it by its two fixed type answers.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>The suits win at one display position: the spin's record, its side winnings and its suit cells.</summary>
public sealed class SuitsSideExperienceWin(SuitsSideExperienceResultData resultData, long winAmount, List<SuitsSideExperienceSymbolData> symbolDataCollection, SideExperienceWinPosition position) : IWin, ISideExperienceWin
{
    public SuitsSideExperienceResultData m_ResultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public long m_WinAmount { get; } = winAmount;

    /// <summary>
    /// Copied on construction, with null read as empty, so later changes to the caller's list do
    /// not reach this win.
    /// </summary>
    public List<SuitsSideExperienceSymbolData> m_SymbolDataCollection { get; } = [.. symbolDataCollection ?? []];

    public SideExperienceWinPosition sideExperienceWinPosition { get; set; } = position;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SUITS_SYMBOL_WIN;

    public long getWinAmount() => m_WinAmount;

    public SuitsSideExperienceResultData GetResultData() => m_ResultData;

    /// <summary>
    /// Answers a new list, so a caller may sort or trim it; the property above hands out the win's
    /// own list.
    /// </summary>
    public List<SuitsSideExperienceSymbolData> GetSymbolDataCollection() => [.. m_SymbolDataCollection];
}
