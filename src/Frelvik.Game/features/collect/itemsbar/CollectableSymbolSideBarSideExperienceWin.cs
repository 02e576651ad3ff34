/*
 * Carries one spin's items bar data from the director to the displayer, which recognises it by its
 * side win type, plays the record and cells, and ends it with the win's own amount. That amount is
 * passed in separately and is not read from the record.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>The items bar's win of a spin: its record, the collectable cells and the spin's feature coins.</summary>
public sealed class CollectableSymbolSideBarSideExperienceWin(CollectableSymbolSideBarSideExperienceResultData resultData, long winAmount, IEnumerable<CollectableSymbolSideBarSideExperienceSymbolData> symbolData) : IWin, ISideExperienceWin
{
    /// <summary>
    /// Copies the list, so later changes to the caller's sequence do not reach the win; the cell
    /// records themselves stay shared. A null sequence throws.
    /// </summary>
    private readonly List<CollectableSymbolSideBarSideExperienceSymbolData> m_SymbolDataCollection = [.. symbolData ?? throw new ArgumentNullException(nameof(symbolData))];

    public CollectableSymbolSideBarSideExperienceResultData m_ResultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public long m_WinAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.COLLECTABLE_SYMBOL_SIDEBAR_WIN;

    public long getWinAmount() => m_WinAmount;

    public CollectableSymbolSideBarSideExperienceResultData GetResultData() => m_ResultData;

    /// <summary>A new list of the spin's collectable cells.</summary>
    public List<CollectableSymbolSideBarSideExperienceSymbolData> GetSymbolDataCollection() => [.. m_SymbolDataCollection];
}
