using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the blank-symbol padding, a block of the machine's feature configuration.</summary>
public sealed class BlankSymbolPaddingConfiguration
{
    public bool hasBlankPadding = false;
    public OddsData.SYMBOLS symbolIdentifier;
    public string blankSpriteName = string.Empty;
    public List<float> firstSymbolBlankOnReelOdds = [];
}
