namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>The feature type of a machine of the paged lobby; it picks the frame of the machine's tile.</summary>
public enum e_SlotFrelvikMachineType
{
    EXPANDING_WILD = 0,
    REGULAR = 1,
    ALWAYS_WILD = 2,
    COMBO = 3,
    CASCADING = 4,
    BURSTING = 5,
    EXTREME_WILD = 6,
    SUPERSONIC = 7,
    LUCKY_SHUFFLE = 8,
    BONUS_WILD = 9,
    JUMBO_STACKS = 10,
}
