using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// The sprites of one symbol kind of a machine: its normal names (a symbol showing the kind picks
/// one at random), the names of the single graphic of a tall kind, and whether the kind has a
/// sprite animation and of which kind.
/// </summary>
public sealed class SymbolSpriteNames
{
    public string itemIdentifier = string.Empty;
    public OddsData.SYMBOLS symbol = OddsData.SYMBOLS.NORMAL_1;
    public List<string> spriteNames = [];
    public List<string> tallSpriteNames = [];
    public bool hasSpriteAnimation;
    public AnimatedSymbolFactory.AnimatedSymbolType symbolAnimationType = AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION;
}
