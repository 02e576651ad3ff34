using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>The disguised wilds of one free spin, shown burning back to wild before the line wins; it carries the spin's feature coins.</summary>
public sealed class ConstReelsChangedDuringFreeSpinsSideExperienceWin : IWin, ISideExperienceWin
{
    public long winAmount { get; init; }

    public List<ConstReelsChangedDuringFreeSpinsSymbolData> symbolsSideExperienceData { get; init; } = [];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SCATTER_CHANGE_REEL_WIN;

    public long getWinAmount() => winAmount;

    /// <summary>A new list holding the same records.</summary>
    public List<ConstReelsChangedDuringFreeSpinsSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
