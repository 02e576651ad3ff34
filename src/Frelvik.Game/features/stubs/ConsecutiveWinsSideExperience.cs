using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the consecutive-wins feature comes with the wild and symbol-transformation features
/// <summary>The ConsecutiveWins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ConsecutiveWinsSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.CONSECUTIVE_WINS);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
