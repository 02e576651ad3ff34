namespace Frelvik.Game.Players.Data;

/// <summary>The kind of a casino crate; every kind but <see cref="FIXED"/> gives an item drawn from its storage-catalogue entry.</summary>
public enum eCrateType
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
    EPIC = 3,
    REVORUARY = 4,
    FIXED = 5,
}
