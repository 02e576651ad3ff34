using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The side bar's win of one spin, raised before the lines on every spin with a bar record. Its
/// amount is all or nothing: the whole reward on the spin that fills the bar, else 0. The coins
/// themselves come with the spin's win; the amount is what the display hands back as shown win.
/// </summary>
public sealed class SymbolSideBarSideExperienceWin(SymbolSideExperienceData data, IEnumerable<SymbolSideBarSideExperienceData>? symbolsSideExperienceData) : IWin, ISideExperienceWin
{
    /// <summary>The spin's bar state, shared with its result record.</summary>
    public SymbolSideExperienceData data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>The spin's collected cells in grid order; the win's own copy.</summary>
    public List<SymbolSideBarSideExperienceData> symbolsSideExperienceData { get; } = [.. symbolsSideExperienceData ?? []];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN;

    public long getWinAmount() => data.progress == 1f ? data.currentReward : 0;

    /// <summary>A new list of the collected cells' records, free for the caller to change.</summary>
    public List<SymbolSideBarSideExperienceData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
