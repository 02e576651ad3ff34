/*
 * Turns a challenge's type into the object that counts it, so callers can work with IChallenge
 * alone. The kinds differ in where they start: those given progression write their target into
 * that shared record, those given data begin at its stored count, and the crate and bet kinds take
 * neither and begin at 0.
 */
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Builds the kind that counts a challenge's type.</summary>
public static class ChallengeKinds
{
    /// <summary>The kind for <paramref name="data"/>'s type, or none for a type outside 0 to 12.</summary>
    public static IChallenge? Create(ChallengeConstructorData data, ChallengeProgressionData progression)
    {
        ArgumentNullException.ThrowIfNull(data);
        var target = data.target;
        // Three win types share one class and two sack types another, told apart by an argument.
        // For example, FLYING_DIAMOND_CHALLENGE with target 5 gives a FlyingSackChallenge for BIG
        // sacks. The caller has to handle the null of the last arm.
        return data.ChallengeType switch
        {
            eChallengeType.BIG_WIN_CHALLENGE => new BigWinChallenge(target, BIG_WIN_TYPE.BIG_WIN, progression),
            eChallengeType.MEGA_WIN_CHALLENGE => new BigWinChallenge(target, BIG_WIN_TYPE.MEGA_WIN, progression),
            eChallengeType.ULTRA_WIN_CHALLENGE => new BigWinChallenge(target, BIG_WIN_TYPE.ULTRA_WIN, progression),
            eChallengeType.BONUS_SCORE_CHALLENGE => new BonusScoreChallenge(target, progression),
            eChallengeType.GENIE_CHALLENGE => new GenieChallenge(target, progression),
            eChallengeType.FLYING_SACK_CHALLENGE => new FlyingSackChallenge(SackWinType.SMALL, target, progression),
            eChallengeType.FLYING_DIAMOND_CHALLENGE => new FlyingSackChallenge(SackWinType.BIG, target, progression),
            eChallengeType.SYMBOL_COLLECTION_CHALLENGE => new SymbolCollectionChallenge(data),
            eChallengeType.WINNING_SPINS_CHALLENGE => new WinningSpinsChallenge(data),
            eChallengeType.WINNING_STREAKS_CHALLENGE => new WinningStreaksChallenge(data),
            eChallengeType.WIN_WITH_WILD_CHALLENGE => new WinWithWildChallenge(data),
            eChallengeType.WIN_CRATE => new WinningCrateChallenge(),
            eChallengeType.ACCUMULATED_BET_CHALLENGE => new AccumulatedBetChallenge(),
            _ => null,
        };
    }
}
