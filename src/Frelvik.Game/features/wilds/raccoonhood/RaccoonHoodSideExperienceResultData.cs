using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>The raccoon-hood mode a spin played, with the hammer's run data when the mode is the hammer.</summary>
public sealed class RaccoonHoodSideExperienceResultData(RaccoonHoodSideExperience.RaccoonExperienceType raccoonExperienceType, IRaccoonHoodExperienceResultData? data = null) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.RACCOONHOOD_DATA;

    public RaccoonHoodSideExperience.RaccoonExperienceType RaccoonExperienceType { get; } = raccoonExperienceType;

    public IRaccoonHoodExperienceResultData? Data { get; } = data;
}
