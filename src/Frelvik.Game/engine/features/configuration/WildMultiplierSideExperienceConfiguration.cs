using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the wild-multiplier feature and its reel part.</summary>
public sealed class WildMultiplierSideExperienceConfiguration
{
    public bool onlyInScatter = true;
    public bool sharedMultiplier;
    public bool hasSpecialSprite;
    public WeightedValue[] multiplierValues = [];
    public OddsData.SYMBOLS targetSymbol = OddsData.SYMBOLS.WILD;
}
