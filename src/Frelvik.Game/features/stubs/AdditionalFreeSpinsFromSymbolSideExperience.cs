using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the additional free spins from symbol feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The AdditionalFreeSpinsFromSymbol feature with neutral hooks until its own behaviour is built.</summary>
public sealed class AdditionalFreeSpinsFromSymbolSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ADDITIONAL_FREESPINS_FROM_SYMBOL);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
