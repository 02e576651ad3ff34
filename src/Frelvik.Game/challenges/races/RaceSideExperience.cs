/*
 * Counts the spins and gambles of one machine towards a race held by the shared RaceManager.
 * ModifyResultSetAfterCalculation stores the stake and whether it is in range; onSpinEnded and
 * onGambleEnd read that stored state, so it has to run for a spin before that spin ends. Both end
 * handlers pass the same gate, shouldRaceBeCalcualted, before they touch the manager. The race
 * type parsed when a spin ends is kept and decides how a following gamble scores.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The sibling skin's race types, by value.</summary>
public enum eYaltorRaceType
{
    COLLECT_COINS = 0,
    COLLECT_BONUSES = 1,
    COLLECT_SCATTERS = 2,
    COLLECT_WINNING_SPINS = 3,
    HIGHEST_WIN = 4,
    COLLECT_BIG_WINS = 5,
    COLLECT_MEGA_WINS = 6,
    COLLECT_ULTRA_WINS = 7,
}

/// <summary>
/// The sibling race's part in a machine opened from its lobby: a spin on a race machine whose bet
/// per line lies in the race's bet range (both ends included) adds its stake and win to the race
/// totals, scores by the race type and reports to the server; gambles count too. It only observes.
/// </summary>
public sealed class RaceSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor resultCalculator, RaceManager raceManager) : SideExperienceAbstract
{
    /// <summary>
    /// Holds the unknown type strings already warned about, so a race that keeps sending one logs
    /// it once per instance and not on each spin.
    /// </summary>
    private readonly HashSet<string> unknownTypesLogged = new(StringComparer.Ordinal);

    public MachineSettings machineSettings { get; } = machineSettings;

    public SpinResultsCalcualtor resultCalculator { get; } = resultCalculator;

    public RaceManager raceManager { get; } = raceManager;

    public string? raceTypeAsString { get; private set; }

    /// <summary>
    /// Changes only when a spin ends with a type that parses; until then gambles score as
    /// COLLECT_COINS.
    /// </summary>
    public eYaltorRaceType raceType { get; private set; } = eYaltorRaceType.COLLECT_COINS;

    public bool isBetEligibleForRace { get; private set; }

    public long totalBetForThisSpin { get; private set; }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        totalBetForThisSpin = totalBet;
        var lines = machineSettings.NUMBER_OF_LINES;
        // Whole-number division drops the remainder: a bet of 105 on 20 lines counts as 5 per
        // line. Zero lines gives 0 instead of a divide-by-zero exception.
        var perLine = lines == 0 ? 0 : totalBet / lines;
        isBetEligibleForRace = raceManager.minimalRaceBet <= perLine && perLine <= raceManager.maximalRaceBet;
    }

    /// <summary>
    /// A machine without a tag fails the pattern and so never counts.
    /// </summary>
    public bool shouldRaceBeCalcualted() =>
        isBetEligibleForRace && raceManager.isRaceEnabled && machineSettings.machineTag is { } tag && raceManager.raceMachines.Contains(tag);

    public override void onSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (!shouldRaceBeCalcualted())
        {
            return;
        }

        // The totals are raised before tryToReportOnInterval, so whatever it reads from the
        // manager already includes this spin; the score changes only afterwards.
        raceManager.totalBetProperty = Add(raceManager.totalBetProperty, totalBetForThisSpin);
        raceManager.totalWinsProperty = Add(raceManager.totalWinsProperty, spinResult.winAmount);
        raceManager.tryToReportOnInterval();
        // Read afresh at each counted spin, so a type changed in the manager applies from the next
        // spin on.
        raceTypeAsString = raceManager.raceType;
        // Enum.TryParse also accepts numbers, so two more checks follow: IsDefined turns away
        // "12", and int.TryParse turns away "4", which would otherwise pass as HIGHEST_WIN.
        // Upper-casing lets "highest_win" match. A null type fails to parse and takes the warning
        // branch.
        if (Enum.TryParse<eYaltorRaceType>(raceTypeAsString?.ToUpperInvariant(), ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            && !int.TryParse(raceTypeAsString, out _))
        {
            // Must be set before the call to Scored, which switches on this property.
            raceType = parsed;
            raceManager.score = Scored(raceManager.score, spinResult);
        }
        else if (unknownTypesLogged.Add(raceTypeAsString ?? string.Empty))
        {
            // The totals and the update still go out; only the score rule is unknown.
            LogManager.sharedManager.LogWarnning("yaltorRaceRequest: unknown race type '" + raceTypeAsString + "': the score stays as it is");
        }

        raceManager.sendCompetitionUpdate();
    }

    public override void onGambleEnd(long gambleWin, long gambleBet)
    {
        if (!shouldRaceBeCalcualted())
        {
            return;
        }

        // A gamble of 100 that pays 300 adds its net 200 to the wins. With a net of zero or less
        // the whole gambleBet goes to the bets instead.
        var net = gambleWin - gambleBet;
        if (net > 0)
        {
            raceManager.totalWinsProperty = Add(raceManager.totalWinsProperty, net);
        }
        else
        {
            raceManager.totalBetProperty = Add(raceManager.totalBetProperty, gambleBet);
        }

        // The highest win is compared with the full payout, while coins grow by the net: 300 paid
        // on a bet of 100 can set a highest win of 300 but adds 200 coins. Other race types get
        // only the totals from a gamble, with no score change or update sent here.
        if (raceType == eYaltorRaceType.HIGHEST_WIN && net >= 1 && raceManager.score < gambleWin)
        {
            raceManager.score = gambleWin;
            raceManager.sendCompetitionUpdate();
        }
        else if (raceType == eYaltorRaceType.COLLECT_COINS && net >= 1)
        {
            raceManager.score = Add(raceManager.score, net);
            raceManager.sendCompetitionUpdate();
        }
    }

    /// <summary>
    /// The win tiers nest: an ULTRA_WIN scores in the big, mega and ultra races, a MEGA_WIN in the
    /// first two. A spin that misses its type's condition returns the score unchanged.
    /// </summary>
    private long Scored(long score, ISpinResult spin)
    {
        var win = spin.winAmount;
        var big = spin.bigWinType;
        return raceType switch
        {
            eYaltorRaceType.COLLECT_COINS => Add(score, win),
            eYaltorRaceType.COLLECT_BONUSES => spin.hasBonus ? Add(score, 1) : score,
            eYaltorRaceType.COLLECT_SCATTERS => spin.hasScatter ? Add(score, 1) : score,
            eYaltorRaceType.COLLECT_WINNING_SPINS => win >= 1 ? Add(score, 1) : score,
            eYaltorRaceType.HIGHEST_WIN => Math.Max(score, win),
            eYaltorRaceType.COLLECT_BIG_WINS => big is BIG_WIN_TYPE.BIG_WIN or BIG_WIN_TYPE.MEGA_WIN or BIG_WIN_TYPE.ULTRA_WIN ? Add(score, 1) : score,
            eYaltorRaceType.COLLECT_MEGA_WINS => big is BIG_WIN_TYPE.MEGA_WIN or BIG_WIN_TYPE.ULTRA_WIN ? Add(score, 1) : score,
            eYaltorRaceType.COLLECT_ULTRA_WINS => big == BIG_WIN_TYPE.ULTRA_WIN ? Add(score, 1) : score,
            _ => score,
        };
    }

    /// <summary>
    /// Caps the sum at long.MaxValue, since a plain addition would wrap to a negative total.
    /// Comparing with MaxValue - amount avoids overflowing in the test itself, and amount &gt; 0
    /// keeps that subtraction in range.
    /// </summary>
    private static long Add(long total, long amount) =>
        amount > 0 && total > long.MaxValue - amount ? long.MaxValue : total + amount;
}
