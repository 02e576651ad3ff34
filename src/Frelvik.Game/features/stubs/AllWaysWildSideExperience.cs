using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The AllWaysWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class AllWaysWildSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
