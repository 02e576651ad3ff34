namespace Frelvik.Game.Challenges;

// least form: the race's schedule, scoring and leaderboard come with races
/// <summary>The race a machine was opened for, carried to the machine by its stage data.</summary>
public sealed class RaceManager
{
}
