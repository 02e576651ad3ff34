using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the symbol-swapping feature comes with the wild and symbol-transformation features
/// <summary>The SymbolSwapping feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolSwappingSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.SYMBOL_SWAPPING_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
