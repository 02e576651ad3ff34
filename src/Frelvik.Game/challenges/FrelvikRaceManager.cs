using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Challenges;

// least form: the race itself (server schedule, scoring of spins, leaderboard) comes with races
/// <summary>The product's race manager: a single instance that exists only while a race runs for this player.</summary>
public sealed class FrelvikRaceManager
{
    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<FrelvikRaceManager> Slot = new("FrelvikRaceManager.Instance");

    /// <summary>The single instance; none while no race runs.</summary>
    public static FrelvikRaceManager? Instance => Slot.ValueOrNull;

    /// <summary>Whether every machine gets the race feature: true while the single instance exists.</summary>
    public static bool ShouldAddSideExperience() => Instance is not null;
}
