using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Sticky;

/// <summary>One spin's sticky cell records, shown before or after the line wins; it pays the spin's feature wins (0 for the holds themselves).</summary>
public sealed class StickySymbolsSideExperienceWin(SideExperienceWinPosition position, long winAmount, List<StickySymbolsSideExperienceSymbolData> records, ReelSystem? reelSystem, StickySymbolResultData? resultData) : IWin, ISideExperienceWin
{
    private readonly List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData = records ?? throw new ArgumentNullException(nameof(records));

    public SideExperienceWinPosition position { get; } = position;

    public long winAmount { get; } = winAmount;

    public ReelSystem? reelSystem { get; } = reelSystem;

    public StickySymbolResultData? resultData { get; } = resultData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.STICKY_SYMBOLS_WIN;

    public long getWinAmount() => winAmount;

    /// <summary>A new list holding the same records.</summary>
    public List<StickySymbolsSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
