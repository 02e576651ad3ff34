using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>The cells a free spin collected or turned wild, for the collect bar; empty at the start of a series, to bring the bar in.</summary>
public sealed class SelectConstReelByItemSideExperienceWin : IWin, ISideExperienceWin
{
    public ISpinResult? spinResult { get; set; }

    public long winAmount { get; set; }

    public List<SelectConstReelByItemSideExperienceSymbolData> symbolsSideExperienceData { get; set; } = [];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.SELECT_CONST_REEL;

    public long getWinAmount() => winAmount;

    /// <summary>A new list of the same records.</summary>
    public List<SelectConstReelByItemSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
