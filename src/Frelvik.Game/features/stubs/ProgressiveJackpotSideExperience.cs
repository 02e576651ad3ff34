using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the progressive-jackpot symbol swap feature comes with the in-spin rewards and outcome control features
/// <summary>
/// The progressive-jackpot symbol-swap feature of cascade machines with neutral hooks until its
/// own behaviour is built. It has an odds parser only on machines whose progressive jackpots
/// have jackpot-dependant odds.
/// </summary>
public sealed class ProgressiveJackpotSideExperience(bool hasJackpotDependantOdds) : SideExperienceAbstract
{
    private readonly NamedOddsParser? parser = hasJackpotDependantOdds
        ? new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.PROGRESSIVE_JACKPOT_SIDE_EXPERIENCE)
        : null;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
