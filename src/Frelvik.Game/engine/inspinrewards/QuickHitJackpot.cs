using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>
/// The quick-hit jackpot of one spin: up to seven pots (3 to 9 JACKPOT symbols) held on the
/// player for the open machine. <see cref="onSpin"/> pays fixed slices of one percent of the
/// stake into them; the amount query picks the highest pot the symbols and the bet reach and
/// resets it to its starting value at once. Built per spin with that spin's bet per line.
/// </summary>
public sealed class QuickHitJackpot : IJackpot
{
    private readonly QuickHitJackpotConfiguration? m_QuickHitJackpotConfiguration;
    private readonly IPlayer m_Player;
    private readonly long m_bet;
    private readonly JackpotConfiguration m_machineJackpotConfig;
    private readonly MachineSettings m_machineSettings;
    private eJackpotType m_jackpotType = eJackpotType.REGULAR;
    private readonly EngineLog log;
    private bool m_ShouldDisplayJackpot = true;

    public QuickHitJackpot(QuickHitJackpotConfiguration? jackpotConfiguration, IPlayer player, long bet, JackpotConfiguration machineConfig, MachineSettings machineSettings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(machineConfig);
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_QuickHitJackpotConfiguration = jackpotConfiguration;
        m_Player = player;
        m_bet = bet;
        m_machineJackpotConfig = machineConfig;
        m_machineSettings = machineSettings;
    }

    /// <summary>The pot chosen by the last amount query; REGULAR before one, or when nothing qualified.</summary>
    public eJackpotType JackpotType => m_jackpotType;

    public bool shouldDisplayJackpotWinScreen => m_ShouldDisplayJackpot;

    private string Tag => m_machineSettings.machineTag ?? string.Empty;

    /// <summary><paramref name="numberOfMatches"/> is the pay index (symbols − 1).</summary>
    public long getWinAmountByNumOfMatches(int numberOfMatches) => getJackpotByBet(numberOfMatches + 1);

    /// <summary>
    /// The pot won by <paramref name="numOfMatches"/> symbols at this bet: the highest kind reached
    /// (a pot with a bet multiplier by its amount), reset to its starting value before returning
    /// its amount plus (k − 1) × its starting value, k being the bet multiplier. 0, with nothing
    /// reset, when no pot qualifies; the player's plain jackpot without quick-hit pots in force.
    /// </summary>
    public long getJackpotByBet(int numOfMatches)
    {
        var config = m_QuickHitJackpotConfiguration;
        if (config is null || !m_machineJackpotConfig.hasQuickHitJackpot)
        {
            return m_Player.Jackpot;
        }

        m_jackpotType = eJackpotType.REGULAR;
        var k = BetMultiplier();
        QuickHitJackpotParams? choice = null;
        long amount = 0;
        foreach (var pot in config.quickHitJackpots)
        {
            if (Rank(pot.jackpotType) == 0 || m_bet < pot.minimumBet || numOfMatches < pot.numOfMatches)
            {
                continue;
            }

            if (pot.QuickHitJackpotBetMultiplierConfig is { hasBetMultiplier: true } multiplier)
            {
                var worth = MultiplySaturating(m_bet, multiplier.betMultiplier);
                if (worth > amount)
                {
                    (choice, amount) = (pot, worth);
                    m_jackpotType = pot.jackpotType;
                }
            }
            else if (Rank(pot.jackpotType) > Rank(m_jackpotType))
            {
                (choice, amount) = (pot, Held(pot.jackpotType));
                m_jackpotType = pot.jackpotType;
            }
        }

        if (choice is not { } won)
        {
            return 0;
        }

        if (won.QuickHitJackpotDisplayConfig is { } display)
        {
            m_ShouldDisplayJackpot = display.ShouldDisplayJackpotWinScreen;
        }

        resetWinningJackpot(won);
        return AddSaturating(amount, MultiplySaturating(k - 1, won.initialJackpot));
    }

    /// <summary>The amount the bar shows for a pot: (k − 1) × its starting value + its held value, saturating.</summary>
    public static long ShownValue(long betMultiplier, long initialJackpot, long held) =>
        AddSaturating(MultiplySaturating(betMultiplier - 1, initialJackpot), held);

    internal static long MultiplySaturating(long value, long factor)
    {
        var product = (Int128)value * factor;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }

    internal static long AddSaturating(long value, long change)
    {
        var sum = (Int128)value + change;
        return sum > long.MaxValue ? long.MaxValue : sum < long.MinValue ? long.MinValue : (long)sum;
    }

    /// <summary>The won pot goes back to its starting value (saved at once).</summary>
    public void resetWinningJackpot(QuickHitJackpotParams jackpot)
    {
        if (Rank(jackpot.jackpotType) > 0)
        {
            m_Player.setQuickHitJackpot(jackpot.jackpotType, Tag, jackpot.initialJackpot);
        }
    }

    /// <summary>Slices of one percent of bet × lines (1, 1, 1, 2, 3, 4 and 7 eighteenths for 3 to 9 symbols), single precision.</summary>
    public void onSpin()
    {
        var config = m_QuickHitJackpotConfiguration;
        if (config is null)
        {
            return;
        }

        var pool = (float)Math.Truncate((float)(m_bet * m_machineSettings.NUMBER_OF_LINES) * 0.01f);
        foreach (var pot in config.quickHitJackpots)
        {
            var eighteenths = Rank(pot.jackpotType) switch
            {
                1 or 2 or 3 => 0.055555556f,
                4 => 0.11111111f,
                5 => 0.16666667f,
                6 => 0.22222222f,
                7 => 0.3888889f,
                _ => -1f,
            };
            if (eighteenths < 0)
            {
                continue;
            }

            var slice = (long)MathF.Floor(pool * eighteenths);
            m_Player.setQuickHitJackpot(pot.jackpotType, Tag, Held(pot.jackpotType) + slice);
        }
    }

    private long BetMultiplier() => BetMultiplier(m_machineJackpotConfig, m_bet, Tag, log);

    /// <summary>bet ÷ the first pot's minimum bet (integer division) when the bet is above it, else 1; a first pot without a positive minimum gives 1, logged.</summary>
    public static long BetMultiplier(JackpotConfiguration machineJackpotConfig, long bet, string machineTag, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineJackpotConfig);
        ArgumentNullException.ThrowIfNull(log);
        var pots = machineJackpotConfig.quickHitJackpotConfig?.quickHitJackpots;
        if (pots is not { Count: > 0 })
        {
            return 1;
        }

        long minimum = pots[0].minimumBet;
        if (minimum >= bet)
        {
            return 1;
        }

        if (minimum <= 0)
        {
            log.Error($"Machine {machineTag}: the first quick-hit pot has minimum bet {minimum}; the jackpot bet multiplier stays 1");
            return 1;
        }

        return bet / minimum;
    }

    /// <summary>The order of the pots: none 0, then 3 to 9 symbols as 1 to 7; 0 for a kind that is no quick-hit pot.</summary>
    internal static int Rank(eJackpotType kind) => kind switch
    {
        eJackpotType.QUICK_HIT_JACKPOT_3 => 1,
        >= eJackpotType.QUICK_HIT_JACKPOT_4 and <= eJackpotType.QUICK_HIT_JACKPOT_9 => (int)kind - (int)eJackpotType.QUICK_HIT_JACKPOT_4 + 2,
        _ => 0,
    };

    private long Held(eJackpotType kind) => Rank(kind) switch
    {
        1 => m_Player.quickHitJackpotThree,
        2 => m_Player.quickHitJackpotFour,
        3 => m_Player.quickHitJackpotFive,
        4 => m_Player.quickHitJackpotSix,
        5 => m_Player.quickHitJackpotSeven,
        6 => m_Player.quickHitJackpotEight,
        7 => m_Player.quickHitJackpotNine,
        _ => 0,
    };
}
