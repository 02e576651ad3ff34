using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the scatter-driven symbol odds change feature comes with the in-spin rewards and outcome control features
/// <summary>The SymbolOddsScatterChange feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolOddsScatterChangeSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.SYMBOL_ODDS_SCATTER_CHANGE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
