namespace Frelvik.Game.Challenges;

// least form: the race itself (server schedule, scoring of spins, leaderboard) comes with races
/// <summary>The product's race manager: a single instance that exists only while a race runs for this player.</summary>
public sealed class FrelvikRaceManager
{
    /// <summary>The single instance; none while no race runs.</summary>
    public static FrelvikRaceManager? Instance { get; set; }

    /// <summary>Whether every machine gets the race feature: true while the single instance exists.</summary>
    public static bool ShouldAddSideExperience() => Instance is not null;
}
