using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>A held item of the looking-glass machine: its clip plays and its frame lifts for a second on a win.</summary>
public sealed class LindqualMagicStickyAnimatedSymbol : CharacterStickyAnimatedSymbol
{
    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.LINDQUAL_STICKY;
}
