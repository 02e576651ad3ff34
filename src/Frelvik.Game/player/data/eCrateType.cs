namespace Frelvik.Game.Players.Data;

/// <summary>The kind of a casino crate; <see cref="FIXED"/> always holds its fixed item.</summary>
public enum eCrateType
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
    EPIC = 3,
    REVORUARY = 4,
    FIXED = 5,
}
