using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the detective game comes with the board, wheel and reward games on the machine
/// <summary>The Cluedo feature with neutral hooks until its own behaviour is built.</summary>
public sealed class CluedoSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.CLUEDO);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
