/*
 * Keeps the amount, choice record and flag given at construction and answers the win interfaces
 * from them; the record list alone can be set later.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>A win that carries the scatter's choice; its director never raises one of its own.</summary>
public sealed class SymbolOddsScatterChangeSideExperienceWin(long winAmount, SymbolOddsScatterChangeSideExperienceResultData? data, bool isAfterLineShow) : IWin, ISideExperienceWin
{
    private readonly long m_winAmount = winAmount;

    /// <summary>
    /// May be null; its ChosenSymbol counts from 1, so position 3 means kind value 2.
    /// </summary>
    public SymbolOddsScatterChangeSideExperienceResultData? data { get; } = data;

    public bool IsAfterLineShow { get; } = isAfterLineShow;

    /// <summary>
    /// Null until set; the director's addExperienceDataToWin replaces the whole list and leaves
    /// data untouched.
    /// </summary>
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOL_ODDS_SCATTER_CHANGE;

    public long getWinAmount() => m_winAmount;

    public SymbolOddsScatterChangeSideExperienceResultData? getSymbolsSideExperienceData() => data;
}
