using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The WildMultiplier feature with neutral hooks until its own behaviour is built.</summary>
public sealed class WildMultiplierSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.SideExperienceDataType.WILD_MULTIPLIER_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
