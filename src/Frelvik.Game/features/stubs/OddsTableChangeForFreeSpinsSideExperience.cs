using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The OddsTableChangeForFreeSpins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class OddsTableChangeForFreeSpinsSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.SideExperienceDataType.ODDS_TABLE_CHANGE_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
