using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The AllWaysWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class AllWaysWildSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
