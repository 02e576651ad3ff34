using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the tornado feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The TornadoSlots feature with neutral hooks until its own behaviour is built.</summary>
public sealed class TornadoSlotsSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.TORNADO_EXPERIENCE_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
