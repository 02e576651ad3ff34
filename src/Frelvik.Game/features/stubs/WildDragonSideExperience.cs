using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The WildDragon feature with neutral hooks until its own behaviour is built.</summary>
public sealed class WildDragonSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.SideExperienceDataType.WILD_DRAGON_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
