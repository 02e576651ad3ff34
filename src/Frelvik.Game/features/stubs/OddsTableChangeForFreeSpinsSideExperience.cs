using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The OddsTableChangeForFreeSpins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class OddsTableChangeForFreeSpinsSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.ODDS_TABLE_CHANGE_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
