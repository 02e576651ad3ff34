using Frelvik.Game.Challenges;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// One machine task of the casino: what is counted (<see cref="ChallengeType"/>), up to which
/// count, on which machine (its tag, also its stage name), whether the machine plays without
/// crates meanwhile, the symbol a collection counts, the task's minimum bet (0: none) and the
/// chapter task that must be completed before it is offered (empty: none).
/// </summary>
public sealed record CasinoTaskDefinition
{
    public string id { get; init; } = string.Empty;

    public eChallengeType ChallengeType { get; init; }

    public int Target { get; init; }

    public string Machine { get; init; } = string.Empty;

    public bool ShouldDisableCrateSideExperience { get; init; }

    public OddsData.SYMBOLS SymbolToCollect { get; init; }

    public int minBet { get; init; }

    public string requiredChallengeID { get; init; } = string.Empty;
}
