using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The RaccoonHood feature with neutral hooks until its own behaviour is built.</summary>
public sealed class RaccoonHoodSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.RACCOONHOOD_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
