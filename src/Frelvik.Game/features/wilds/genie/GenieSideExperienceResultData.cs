using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>Marks a spin in which the genie appeared.</summary>
public sealed class GenieSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.GENIE_SIDE_EXPERIENCE;
}
