using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>A spin the dragon came in: the records of its cells and the spin's feature coins.</summary>
public sealed class WildDragonSideExperienceWin(long winAmount, List<WildDragonSideExperienceSymbolData> symbolsSideExperienceData) : IWin, ISideExperienceWin
{
    private readonly List<WildDragonSideExperienceSymbolData> records = symbolsSideExperienceData ?? [];

    public long winAmount { get; } = winAmount;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    /// <summary>A new list holding the cells' records.</summary>
    public List<WildDragonSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. records];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.WILD_DRAGON_WIN;

    public long getWinAmount() => winAmount;
}
