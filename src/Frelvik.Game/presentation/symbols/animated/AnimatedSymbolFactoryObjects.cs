using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>The operation of <see cref="AnimatedSymbolFactory"/> that adds presentation components to a symbol object.</summary>
public static class AnimatedSymbolFactoryObjects
{
    extension(AnimatedSymbolFactory)
    {
        /// <summary>
        /// Adds to <paramref name="symbolObject"/> the animated symbol of the symbol's kind
        /// (<see cref="AnimatedSymbolFactory.getAnimationTypeForSymbol"/>): a huge symbol, a sprite
        /// animation or the generic one (the installed theme's, given the machine's settings), and
        /// returns it; null, adding nothing, for any other kind or a generic one without a theme.
        /// </summary>
        public static IAnimatedSymbol? addAnimatedSymbolToObject(SceneObject symbolObject, SymbolDimensions symbolDimension, MachineSettings machineSettings)
        {
            ArgumentNullException.ThrowIfNull(symbolObject);
            switch (AnimatedSymbolFactory.getAnimationTypeForSymbol(symbolDimension, machineSettings))
            {
                case AnimatedSymbolFactory.AnimatedSymbolType.HUGE:
                    return symbolObject.Add<AnimatedHugeSymbol>();
                case AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION:
                    return symbolObject.Add<AnimatedSymbolWithSpriteAnimation>();
                case AnimatedSymbolFactory.AnimatedSymbolType.GENERIC:
                    return LineWinThemes.AddGenericSymbolAnimation(symbolObject, machineSettings);
                default:
                    return null;
            }
        }
    }
}
