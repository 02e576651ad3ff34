/*
 * Gives the held pearl item its own factory type, DOUBLE_DRAGON_STICKY, and takes all other
 * behaviour from CharacterStickyAnimatedSymbol.
 */
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>The double-dragon machine's held pearl item.</summary>
public sealed class DoubleDragonStickyAnimatedSymbol : CharacterStickyAnimatedSymbol
{
    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.DOUBLE_DRAGON_STICKY;
}
