using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>A spin's multiplication: the coins the multipliers added and the shared multiplier (0 when not shared).</summary>
public sealed class WildMultiplierSideExperienceResultData(long addedWinAmount, long sharedMultiplier) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_MULTIPLIER_EXPERIENCE;

    public bool ExperienceCompleted { get; set; }

    public long addedWinAmount { get; } = addedWinAmount;

    public long sharedMultiplier { get; } = sharedMultiplier;
}
