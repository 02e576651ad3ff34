namespace Frelvik.Game.SpinEngine.Presentation;

// least form: the factory's operations (animated symbol kind of a symbol, adding the animated symbol, the per-reel pool) are missing.

/// <summary>Makes the animated symbols shown over reel symbols; for now only their kinds.</summary>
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
}
