using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the match-any feature comes with the wild and symbol-transformation features
/// <summary>The MatchAny feature with neutral hooks until its own behaviour is built.</summary>
public sealed class MatchAnySideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.MATCH_ANY_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
