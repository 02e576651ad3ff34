namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>Where one step of a character's plan stands; every action starts <see cref="Idle"/>.</summary>
public enum ActionState
{
    Idle = 0,
    Executing = 1,
    Finished = 2,
    Failed = 3,
}
