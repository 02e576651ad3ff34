using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The SymbolSideBar feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolSideBarSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
