using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the Genie wild feature comes with the wild and symbol-transformation features
/// <summary>The Genie feature with neutral hooks until its own behaviour is built.</summary>
public sealed class GenieSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.GENIE_SIDE_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
