using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the coin rain feature comes with the board, wheel and reward games on the machine
/// <summary>The CoinRain feature with neutral hooks until its own behaviour is built.</summary>
public sealed class CoinRainSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.COIN_RAIN);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
