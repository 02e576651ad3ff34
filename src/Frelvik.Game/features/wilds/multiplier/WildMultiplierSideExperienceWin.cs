using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>A spin's multiplied wilds for the display, worth the coins their multipliers added.</summary>
public sealed class WildMultiplierSideExperienceWin(long winAmount, long sharedMultiplier, IEnumerable<WildMultiplierSideExperienceSymbolData> symbols) : IWin, ISideExperienceWin
{
    public long winAmount { get; } = winAmount;

    public long sharedMultiplier { get; } = sharedMultiplier;

    public List<WildMultiplierSideExperienceSymbolData> symbolsSideExperienceData { get; } = [.. symbols ?? []];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.MULTIPLIER_WILDS_WIN;

    public long getWinAmount() => winAmount;

    /// <summary>A new list holding the win's records.</summary>
    public List<WildMultiplierSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];
}
