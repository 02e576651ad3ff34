namespace Frelvik.Game.Challenges;

// least form: the mission groups, their spin counters and rewards come with daily missions
/// <summary>The player's daily missions, carried to a machine by its stage data.</summary>
public sealed class DailyMissionsManager
{
}
