using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the wild-multiplier feature comes with the wild and symbol-transformation features
/// <summary>The WildMultiplier feature with neutral hooks until its own behaviour is built.</summary>
public sealed class WildMultiplierSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.WILD_MULTIPLIER_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
