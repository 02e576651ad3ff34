/*
 * Gives the held wheel item its own factory type, STREET_RACER_STICKY, and takes all other
 * behaviour from CharacterStickyAnimatedSymbol.
 */
using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>The street-racer machine's held wheel item.</summary>
public sealed class StreetRacerStickyAnimatedSymbol : CharacterStickyAnimatedSymbol
{
    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.STREET_RACER_STICKY;
}
