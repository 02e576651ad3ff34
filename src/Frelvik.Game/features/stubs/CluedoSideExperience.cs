using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The Cluedo feature with neutral hooks until its own behaviour is built.</summary>
public sealed class CluedoSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.CLUEDO);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
