using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the symbol side bar feature comes with the collect-bar and progress features
/// <summary>The SymbolSideBar feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolSideBarSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
