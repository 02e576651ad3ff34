using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the respin feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The Respin feature with neutral hooks until its own behaviour is built.</summary>
public sealed class RespinSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.RESPIN_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
