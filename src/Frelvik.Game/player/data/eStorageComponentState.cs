namespace Frelvik.Game.Players.Data;

/// <summary>The state of one crate storage unit (saved as its integer value).</summary>
public enum eStorageComponentState
{
    EMPTY = 0,
    READY_FOR_INCUBATION = 1,
    INCUBATING = 2,
    READY_FOR_OPENING = 3,
}
