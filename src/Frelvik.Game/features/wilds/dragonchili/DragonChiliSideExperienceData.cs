using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// A cascade step whose chili patterns matched: the patterns (each starting with its chili's
/// point) and whether they are the free-spins ones the big dragon eats.
/// </summary>
public sealed class DragonChiliSideExperienceData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.DRAGON_CHILI;

    public List<List<CascadePatternExtension.CascadePoint>> cascadePatterns { get; set; } = [];

    public bool useBigDragon { get; set; }
}
