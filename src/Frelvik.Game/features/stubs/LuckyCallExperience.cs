using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the lucky call feature comes with the board, wheel and reward games on the machine
/// <summary>The LuckyCallExperience feature with neutral hooks until its own behaviour is built.</summary>
public sealed class LuckyCallExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.LUCKY_CALL_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
