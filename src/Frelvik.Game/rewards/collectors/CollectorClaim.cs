namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// One claim of a collector's reward, kept until the server answers it: the collector, the
/// server's claim id of the cycle, the amount the reward screen handed back, the BET step it was
/// multiplied by and whether a video doubled it.
/// </summary>
public sealed record CollectorClaim(string Collector, string ClaimId, long Amount, int BetMultiplier, bool Video);

/// <summary>How a claim's sending ended.</summary>
public enum CollectorClaimOutcome
{
    /// <summary>The server approved it and its amount was credited now.</summary>
    Credited = 0,

    /// <summary>The server approved it, and it was credited before (a repeat): nothing more.</summary>
    AlreadyCredited = 1,

    /// <summary>The server refused it: dropped, nothing credited.</summary>
    Refused = 2,

    /// <summary>No answer, an error status or one that does not read: kept, to send again.</summary>
    NoAnswer = 3,

    /// <summary>The same claim is already on its way: nothing sent.</summary>
    InFlight = 4,
}
