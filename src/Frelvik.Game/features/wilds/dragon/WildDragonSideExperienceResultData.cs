using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>Marks a spin the dragon came in: true when it fired, false for the build-up.</summary>
public sealed class WildDragonSideExperienceResultData(bool experienceCompleted) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_DRAGON_EXPERIENCE;

    public bool ExperienceCompleted { get; } = experienceCompleted;
}
