/*
 * Gives readers a get-only view of the defaults, which FlyingSackOdds backs with writable fields.
 */
namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>The default odds, spacing and win range of the three flying-sack kinds.</summary>
public interface IFlyingSackOdds
{
    int DEFAULT_ODDS_FLYING_SACK { get; }

    int DEFAULT_SPINS_BETWEEEN_FLYING_SACK { get; }

    int DEFAULT_FLYING_SACK_MIN_WIN { get; }

    /// <summary>
    /// The generator's draw includes the maximum, so a range of 4 to 8 has five possible
    /// multipliers.
    /// </summary>
    int DEFAULT_FLYING_SACK_MAX_WIN { get; }

    int DEFAULT_ODDS_DIAMOND { get; }

    int DEFAULT_SPINS_BETWEEEN_DIAMOND { get; }

    int DEFAULT_DIAMOND_MIN_WIN { get; }

    int DEFAULT_DIAMOND_MAX_WIN { get; }

    int DEFAULT_PREMIUM_ODDS { get; }

    int DEFAULT_PREMIUM_SPINS_BETWEEN { get; }

    int DEFAULT_PREMIUM_MIN_WIN { get; }

    int DEFAULT_PREMIUM_MAX_WIN { get; }
}
