using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>Stop sounds and particles of one symbol.</summary>
public sealed class SymbolStopDefinition
{
    public OddsData.SYMBOLS symbol;
    public bool hasSymbolStoppedSound;
    public int numberOfStopSounds;
    public float offsetFromSymbol;
    public bool hasParticleEffect;
    public float intervalBetweenSound;
    public int numOfAppearanceToWin;
    public float EffectDestroyDelay;
    public OddsData.SYMBOLS[] spriteSymmbols = [];
    public List<int> specificReels = [];
}
