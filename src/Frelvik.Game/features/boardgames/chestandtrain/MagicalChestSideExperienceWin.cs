/*
 * Carries one magical chest record with its win amount, both fixed at construction, and reports
 * itself as a side-experience win to be shown before the lines.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>The magical chest's win, raised before the line wins: the spin's record and the spin's side-experience win total.</summary>
public sealed class MagicalChestSideExperienceWin(long winAmount, MagicalChestSideExperienceResultData resultData) : IWin, ISideExperienceWin
{
    /// <summary>
    /// Stored as passed in; it is not summed from the record's rewards.
    /// </summary>
    public long m_WinAmount { get; } = winAmount;

    /// <summary>
    /// A null record fails at construction, so GetResultData has a record to return.
    /// </summary>
    public MagicalChestSideExperienceResultData m_resultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public SideExperienceWinPosition sideExperienceWinPosition { get; } = SideExperienceWinPosition.BEFORE_LINE_DISPLAY;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.MAGICAL_CHEST_WIN;

    public long getWinAmount() => m_WinAmount;

    public MagicalChestSideExperienceResultData GetResultData() => m_resultData;
}
