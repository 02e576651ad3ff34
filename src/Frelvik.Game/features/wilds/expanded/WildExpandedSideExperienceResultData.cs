using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>The mark of a spin in which a wild landed on an expanding column (also when the column was blocked).</summary>
public sealed class WildExpandedSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.EXPANDED_WILD_EXPERIENCE;

    public bool ExperienceCompleted { get; }

    public List<int> m_ColumnsToChange { get; } = [];
}
