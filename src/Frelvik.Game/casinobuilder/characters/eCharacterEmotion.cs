namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>The expressions a story character's portrait can show; <see cref="UNSET"/> shows as <see cref="DEFAULT"/>.</summary>
public enum eCharacterEmotion
{
    UNSET = 0,
    DEFAULT = 1,
    HAPPY = 2,
    SAD = 3,
    PHONE = 4,
    SHOCKED = 5,
    THINKING = 6,
}
