using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Decides which animated symbol a reel symbol gets from the machine's settings. Adding the
/// component to a symbol object is the presentation's (<c>addAnimatedSymbolToObject</c>).
/// </summary>
public static class AnimatedSymbolFactory
{
    /// <summary>The kind an animated symbol reports; stored in content by name.</summary>
    public enum AnimatedSymbolType
    {
        NONE = 0,
        HUGE = 1,
        SPRITE_ANIMATION = 2,
        GENERIC = 3,
        STICKY = 4,
        PARTICLE = 5,
        DOUBLE_DRAGON_RESPIN = 6,
        DOUBLE_DRAGON_STICKY = 7,
        LINDQUAL_RESPIN = 8,
        LINDQUAL_STICKY = 9,
        STREET_RACER_RESPIN = 10,
        STREET_RACER_STICKY = 11,
        FORTUNE_FRENZY = 12,
        BLANK = 13,
    }

    /// <summary>
    /// The first that holds: a symbol wider and taller than one cell is <see cref="AnimatedSymbolType.HUGE"/>;
    /// one whose sprite definitions give it a sprite animation (by item identifier when the definitions
    /// say so, else by value) is <see cref="AnimatedSymbolType.SPRITE_ANIMATION"/>; with the machine's
    /// symbol line animations on, one whose value has the generic kind is <see cref="AnimatedSymbolType.GENERIC"/>;
    /// else <see cref="AnimatedSymbolType.NONE"/>.
    /// </summary>
    public static AnimatedSymbolType getAnimationTypeForSymbol(SymbolDimensions symbolDimension, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(symbolDimension);
        ArgumentNullException.ThrowIfNull(machineSettings);
        if (symbolDimension.width > 1 && symbolDimension.height > 1)
        {
            return AnimatedSymbolType.HUGE;
        }

        var sprites = machineSettings.SYMBOL_SPRITES_DEFINITIONS;
        var hasSpriteAnimation = sprites.shouldCheckSpriteAnimationByItemIdentifier
            ? sprites.SymbolHasSpriteAnimation(symbolDimension.itemIdentifier, AnimatedSymbolType.SPRITE_ANIMATION)
            : sprites.SymbolHasSpriteAnimation(symbolDimension.symbolIdentifier, AnimatedSymbolType.SPRITE_ANIMATION);
        if (hasSpriteAnimation)
        {
            return AnimatedSymbolType.SPRITE_ANIMATION;
        }

        if (machineSettings.SpecialEffects.symbolLineAnimationsConfig?.useSymbolLineAnimations == true
            && sprites.SymbolHasSpriteAnimation(symbolDimension.symbolIdentifier, AnimatedSymbolType.GENERIC))
        {
            return AnimatedSymbolType.GENERIC;
        }

        return AnimatedSymbolType.NONE;
    }

    /// <summary>True when the symbol gets an animated symbol at all.</summary>
    public static bool hasSymbolAnimation(SymbolDimensions symbolDimension, MachineSettings machineSettings) =>
        getAnimationTypeForSymbol(symbolDimension, machineSettings) != AnimatedSymbolType.NONE;
}
