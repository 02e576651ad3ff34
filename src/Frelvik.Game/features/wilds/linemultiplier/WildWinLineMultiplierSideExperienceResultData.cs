using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>The extra coins a spin's multiplier wilds added to its line wins.</summary>
public sealed class WildWinLineMultiplierSideExperienceResultData(long winAmount) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_LINE_WIN_MULTIPLIER;

    public long WinAmount { get; } = winAmount;
}
