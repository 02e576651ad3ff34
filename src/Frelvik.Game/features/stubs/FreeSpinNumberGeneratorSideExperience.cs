using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the free-spin number generator feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The FreeSpinNumberGenerator feature with neutral hooks until its own behaviour is built.</summary>
public sealed class FreeSpinNumberGeneratorSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.FREE_SPIN_NUMBER_GENERATOR);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
