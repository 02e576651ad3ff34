using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the odds table by free-spin award feature comes with the in-spin rewards and outcome control features
/// <summary>The OddsTableChangeForFreeSpins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class OddsTableChangeForFreeSpinsSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ODDS_TABLE_CHANGE_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
