using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the enforced-reel-state feature comes with the in-spin rewards and outcome control features
/// <summary>The EnforceReelState feature with neutral hooks until its own behaviour is built.</summary>
public sealed class EnforceReelStateSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;

    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ENFORCE_REEL_STATE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
