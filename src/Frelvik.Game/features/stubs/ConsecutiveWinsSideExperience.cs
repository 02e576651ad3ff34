using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The ConsecutiveWins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ConsecutiveWinsSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.CONSECUTIVE_WINS);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
