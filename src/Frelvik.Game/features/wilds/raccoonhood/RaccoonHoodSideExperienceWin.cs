using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>The raccoon's play of one spin with every cell it changes; the changed grid pays through the lines, the win itself nothing.</summary>
public sealed class RaccoonHoodSideExperienceWin(RaccoonHoodSideExperienceResultData raccoonResultData, IEnumerable<RaccoonHoodSideExperienceSymbolData> symbols) : IWin, ISideExperienceWin
{
    public RaccoonHoodSideExperienceResultData RaccoonResultData { get; } = raccoonResultData;

    public List<RaccoonHoodSideExperienceSymbolData> SymbolsDataList { get; } = [.. symbols];

    /// <summary>Always none; a set is ignored.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.RACCOONHOOD_WIN;

    public long getWinAmount() => 0;
}
