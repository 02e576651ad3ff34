using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Duel;

/// <summary>
/// The duel's record. Made when a match is created it carries the rival (its level, the wins of its
/// spins in bet-per-line units and the pauses before them) and the ways to the next match and to the
/// reward; made for every spin it carries what the spin adds to the player's score and reward.
/// </summary>
public sealed class PVPSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.PVP_DATA;

    /// <summary>The rival's win of each of its spins, in units of the bet per line (match data).</summary>
    public List<long>? spinsWins { get; set; }

    /// <summary>Seconds the rival waits before each of its spins (match data, as long as <see cref="spinsWins"/>).</summary>
    public List<int>? spinTimes { get; set; }

    /// <summary>Points the spin adds to the player's score (spin data).</summary>
    public long scoreAddition { get; set; }

    /// <summary>Coins the spin adds to the player's pending reward (spin data).</summary>
    public long rewardAddition { get; set; }

    /// <summary>Creates the next match (match data of the machine's opening result set).</summary>
    public Func<PVPSideExperienceResultData>? onCreateMatchFunction { get; set; }

    /// <summary>Credits the coins a match won (match data of the machine's opening result set).</summary>
    public Action<long>? onMatchEnd { get; set; }

    /// <summary>The rival's level: "easy", "medium" or "hard".</summary>
    public string botType { get; set; } = "easy";

    public string challengeID { get; set; } = "0";
}
