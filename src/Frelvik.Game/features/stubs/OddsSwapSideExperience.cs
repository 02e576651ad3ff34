using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the odds swap feature comes with the in-spin rewards and outcome control features
/// <summary>The OddsSwap feature with neutral hooks until its own behaviour is built.</summary>
public sealed class OddsSwapSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ENFORCED_ODDS_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
