using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the raccoon hood's modes are still to come (its reel part and records are in features/wilds/raccoonhood/)
/// <summary>The RaccoonHood feature with neutral hooks until its own behaviour is built.</summary>
public sealed class RaccoonHoodSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.RACCOONHOOD_DATA);

    /// <summary>The raccoon's four modes.</summary>
    public enum RaccoonExperienceType
    {
        LuckySword = 0,
        LuckyArrows = 1,
        WildLuckyArrows = 2,
        LuckyHammer = 3,
    }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
