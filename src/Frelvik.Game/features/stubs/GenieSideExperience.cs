using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The Genie feature with neutral hooks until its own behaviour is built.</summary>
public sealed class GenieSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.SideExperienceDataType.GENIE_SIDE_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
