/*
 * Exposes twelve public, writable fields through the read-only properties of IFlyingSackOdds. Each
 * property reads its field on every call, so a value loaded or changed after construction shows at
 * once. Nothing here checks ranges or that a minimum stays below its maximum.
 */
namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>
/// A machine's flying-sack defaults (small, diamond and premium sack), stored in its definition
/// under the underscore field names; the built-in values apply where content sets none.
/// </summary>
public sealed class FlyingSackOdds : IFlyingSackOdds
{
    /// <summary>
    /// In FlyingSackGenerator's roll a probability of 120 means one chance in 121.
    /// </summary>
    public int _DEFAULT_ODDS_FLYING_SACK = 120;
    /// <summary>
    /// The generator compares spacing with &gt;=, so an interval of 40 is met at a count of 40, not
    /// 39.
    /// </summary>
    public int _DEFAULT_SPINS_BETWEEEN_FLYING_SACK = 40;
    public int _DEFAULT_FLYING_SACK_MIN_WIN = 4;
    public int _DEFAULT_FLYING_SACK_MAX_WIN = 8;
    /// <summary>
    /// Diamond odds are the ones the generator rolls for a BIG sack.
    /// </summary>
    public int _DEFAULT_ODDS_DIAMOND = 1200;
    public int _DEFAULT_SPINS_BETWEEEN_DIAMOND = 40;
    public int _DEFAULT_DIAMOND_MIN_WIN = 30;
    public int _DEFAULT_DIAMOND_MAX_WIN = 60;
    public int _DEFAULT_ODDS_PREMIUM = 1200;
    public int _DEFAULT_SPINS_BETWEEEN_PREMIUM = 40;
    public int _DEFAULT_PREMIUM_MIN_WIN = 30;
    public int _DEFAULT_PREMIUM_MAX_WIN = 60;

    public int DEFAULT_ODDS_FLYING_SACK => _DEFAULT_ODDS_FLYING_SACK;

    public int DEFAULT_SPINS_BETWEEEN_FLYING_SACK => _DEFAULT_SPINS_BETWEEEN_FLYING_SACK;

    public int DEFAULT_FLYING_SACK_MIN_WIN => _DEFAULT_FLYING_SACK_MIN_WIN;

    public int DEFAULT_FLYING_SACK_MAX_WIN => _DEFAULT_FLYING_SACK_MAX_WIN;

    public int DEFAULT_ODDS_DIAMOND => _DEFAULT_ODDS_DIAMOND;

    public int DEFAULT_SPINS_BETWEEEN_DIAMOND => _DEFAULT_SPINS_BETWEEEN_DIAMOND;

    public int DEFAULT_DIAMOND_MIN_WIN => _DEFAULT_DIAMOND_MIN_WIN;

    public int DEFAULT_DIAMOND_MAX_WIN => _DEFAULT_DIAMOND_MAX_WIN;

    /// <summary>
    /// The premium properties order their words differently from their backing fields.
    /// </summary>
    public int DEFAULT_PREMIUM_ODDS => _DEFAULT_ODDS_PREMIUM;

    public int DEFAULT_PREMIUM_SPINS_BETWEEN => _DEFAULT_SPINS_BETWEEEN_PREMIUM;

    public int DEFAULT_PREMIUM_MIN_WIN => _DEFAULT_PREMIUM_MIN_WIN;

    public int DEFAULT_PREMIUM_MAX_WIN => _DEFAULT_PREMIUM_MAX_WIN;
}
