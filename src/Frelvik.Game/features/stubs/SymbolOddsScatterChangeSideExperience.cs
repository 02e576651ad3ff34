using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The SymbolOddsScatterChange feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolOddsScatterChangeSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.SYMBOL_ODDS_SCATTER_CHANGE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
