using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the blank-symbol padding.</summary>
public sealed class BlankSymbolPaddingConfiguration
{
    public bool hasBlankPadding;
    public OddsData.SYMBOLS symbolIdentifier;
    public string blankSpriteName = string.Empty;
    public List<float> firstSymbolBlankOnReelOdds = [];
}
