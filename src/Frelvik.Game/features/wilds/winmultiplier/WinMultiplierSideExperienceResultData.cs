using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.WinMultiplier;

/// <summary>The win multiplier's bonus of one spin, 0 on a losing spin.</summary>
public sealed class WinMultiplierSideExperienceResultData(long sideExperienceReward) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.WIN_MULTIPLIER_DATA;

    public long sideExperienceReward { get; } = sideExperienceReward;
}
