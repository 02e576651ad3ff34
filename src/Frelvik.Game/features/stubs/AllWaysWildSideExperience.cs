using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the all-ways-wild feature comes with the wild and symbol-transformation features
/// <summary>The AllWaysWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class AllWaysWildSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
