/*
 * Breaks a tall graphic's overlay into one-cell overlays and passes the reel's settings to the
 * overlay factory, so Init must have run. CreateTallGraphic hangs onAnimatedSymbolSplit on each
 * overlay it makes; the objects made by a split are kept in reelObjects until
 * removeNonResultReelObjects clears them.
 */
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Reels;

public partial class Reel
{
    /// <summary>
    /// A tall graphic's overlay split into its single symbols: each covered symbol that can animate on
    /// its own gets a one-cell overlay on a new object at its place.
    /// </summary>
    private void onAnimatedSymbolSplit(IAnimatedSymbol animatedSymbolCompleted)
    {
        var settings = machineSettings!;
        // The loop runs over a copy, so the covered list may change while symbols are reset and
        // given new overlays.
        foreach (var symbol in animatedSymbolCompleted.underlyingSymbols.ToList())
        {
            var value = (SpinEngine.Odds.OddsData.SYMBOLS)symbol.symbolIndex;
            if (!symbol.Object.ActiveInHierarchy
                || !(settings.SYMBOL_SPRITES_DEFINITIONS.SymbolHasSpriteAnimation(value, AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION)
                    || settings.SpecialEffects.symbolLineAnimationsConfig.useSymbolLineAnimations))
            {
                continue;
            }

            symbol.Reset();
            var single = new SceneObject(GeneratedSymbolGraphicName);
            // A one-by-one kind is built from the symbol value, so the new overlay covers a single
            // cell whatever size the symbol's own kind has.
            var kind = new SymbolDimensions(value.ToString(), 1, 1, 1, value);
            if (addAnimatedSymbolToObject(single, kind) is { } overlay)
            {
                overlay.setResourceRequestString(MachineTag);
                symbol.setAnimatedSymbol(overlay);
            }

            single.SetParent(Object, true);
            single.Position = symbol.getSymbolPosition();
            single.Tag = TallSymbolTag;
            // The object is kept even when no overlay could be added; it is then destroyed at
            // clean-up instead of going to the pool.
            reelObjects.Add(single);
        }
    }

    private bool hasSymbolAnimation(SymbolDimensions kind) => AnimatedSymbolFactory.hasSymbolAnimation(kind, machineSettings!);

    private IAnimatedSymbol? addAnimatedSymbolToObject(SceneObject graphicObject, SymbolDimensions kind) =>
        AnimatedSymbolFactory.addAnimatedSymbolToObject(graphicObject, kind, machineSettings!);
}
