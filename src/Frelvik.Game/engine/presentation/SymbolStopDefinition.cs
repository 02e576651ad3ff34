using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// What happens when one symbol value stops on a reel: its stop sounds (the n-th stop of a spin
/// plays sound min(n, <see cref="numberOfStopSounds"/>), not again within <see cref="intervalBetweenSound"/>
/// seconds), its stop effect (at local z <see cref="offsetFromSymbol"/>, destroyed after
/// <see cref="EffectDestroyDelay"/> seconds, 0 counting as 2), how many appearances pay and on which
/// reels it can appear (<see cref="specificReels"/>, empty: all).
/// </summary>
public sealed class SymbolStopDefinition
{
    public OddsData.SYMBOLS symbol = OddsData.SYMBOLS.NORMAL_1;
    public bool hasSymbolStoppedSound;
    public int numberOfStopSounds = 3;
    public float offsetFromSymbol = -0.5f;
    public bool hasParticleEffect;
    public float intervalBetweenSound = 0.35f;
    public int numOfAppearanceToWin = 3;
    public float EffectDestroyDelay = 2f;

    /// <summary>For an entry with a stop effect: the values whose effect templates the machine requires; empty: the entry's own value.</summary>
    public OddsData.SYMBOLS[] spriteSymmbols = [];
    public List<int> specificReels = [];
}
