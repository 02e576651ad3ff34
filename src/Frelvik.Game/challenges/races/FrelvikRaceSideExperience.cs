using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The product race's part in every machine's spins: on a race machine while the race is on, each
/// spin adds its bet and win to the race totals, a winning spin updates the running mean of the bet
/// index and recomputes the score, and each counted spin sends a score update (the 9th, 18th … one
/// more, before the score changes). It also raises the race unlock for a player from level 20 who
/// has not seen it. It never changes odds, grids, wins or rewards.
/// </summary>
public sealed class FrelvikRaceSideExperience : SideExperienceAbstract
{
    private readonly HashSet<string> unknownTypesLogged = new(StringComparer.Ordinal);

    public FrelvikRaceSideExperience(MachineSettings machineSettings, FrelvikRaceManager raceManager)
    {
        LogManager.sharedManager.Log("FrelvikRace - Creating FrelvikRaceSideExperience");
        this.machineSettings = machineSettings;
        this.raceManager = raceManager;
    }

    public MachineSettings machineSettings { get; }

    public FrelvikRaceManager raceManager { get; }

    public eFrelvikRaceType raceType { get; private set; }

    public string? raceTypeAsString { get; private set; }

    public long totalBetForThisSpin { get; private set; }

    public IPlayer? m_player { get; private set; }

    /// <summary>The bet ladder: (level, bet per line) pairs in the remote settings' order.</summary>
    public static IReadOnlyList<KeyValuePair<int, long>> BetLadder =>
        AppSettingsManager.Slot.ValueOrNull?.CompleteBetUnlockSortedDictionary ?? [.. BetLadderTables.Standard];

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
        totalBetForThisSpin = totalBet;

    public override void OnSetPlayer(IPlayer player) => m_player = player;

    public bool shouldRaceBeCalculated() =>
        raceManager.isRaceEnabled && machineSettings.machineTag is { } tag && raceManager.raceMachines.Contains(tag);

    public override void onSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var level = m_player?.getLevel() ?? 0;
        var levelsUpTo20 = spinResult.hasLevelUp && level == FrelvikRaceManager.minimumLevelRequirement - 1;
        if (!raceManager.didSeeRaceUnlockExperienceUserPref && (level >= FrelvikRaceManager.minimumLevelRequirement || levelsUpTo20))
        {
            raceManager.onFrelvikRaceUnlocked();
        }

        if (!shouldRaceBeCalculated())
        {
            return;
        }

        raceManager.totalBetProperty = Add(raceManager.totalBetProperty, totalBetForThisSpin);
        raceManager.totalWinsProperty = Add(raceManager.totalWinsProperty, spinResult.winAmount);
        raceManager.tryToReportOnInterval();

        raceTypeAsString = raceManager.raceType;
        var known = Enum.TryParse<eFrelvikRaceType>(raceTypeAsString?.ToUpperInvariant(), ignoreCase: false, out var parsed)
            && Enum.IsDefined(parsed) && !int.TryParse(raceTypeAsString, out _);
        if (!known && unknownTypesLogged.Add(raceTypeAsString ?? string.Empty))
        {
            // The totals and the update still go out; only the score rule is unknown.
            LogManager.sharedManager.LogWarnning("FrelvikRace - unknown race type '" + raceTypeAsString + "': the score stays as it is");
        }

        if (known)
        {
            raceType = parsed;
            if (spinResult.winAmount >= 1 && raceType == eFrelvikRaceType.COLLECT_WINNING_SPINS)
            {
                ScoreWinningSpin();
            }
        }

        raceManager.sendCompetitionUpdate();
    }

    public override void onGambleEnd(long gambleWin, long gambleBet)
    {
        if (!shouldRaceBeCalculated())
        {
            return;
        }

        var net = gambleWin - gambleBet;
        if (net > 0)
        {
            raceManager.totalWinsProperty = Add(raceManager.totalWinsProperty, net);
        }
        else
        {
            raceManager.totalBetProperty = Add(raceManager.totalBetProperty, gambleBet);
        }
    }

    /// <summary>Index of the ladder's bet that, times the machine's lines, is this spin's total bet; −1 when none.</summary>
    public int getCurrentBetIndex()
    {
        var ladder = BetLadder;
        var lines = (long)machineSettings.NUMBER_OF_LINES;
        for (var i = ladder.Count - 1; i >= 0; i--)
        {
            if (ladder[i].Value * lines == totalBetForThisSpin)
            {
                return IndexOfFirst(ladder, ladder[i]);
            }
        }

        return -1;
    }

    /// <summary>Index of the last ladder bet the player's level unlocks; −1 when none.</summary>
    public int getMaxBetIndexForPlayer()
    {
        var ladder = BetLadder;
        var level = m_player?.getLevel() ?? 0;
        for (var i = ladder.Count - 1; i >= 0; i--)
        {
            if (ladder[i].Key <= level)
            {
                return IndexOfFirst(ladder, ladder[i]);
            }
        }

        return -1;
    }

    public static int getMaxBetIndexForApp() => BetLadder.Count - 1;

    /// <summary>
    /// The score of the winning spins so far: 2·(m/a)·n + 0.3·n + 0.7·(m/p)·n in single precision,
    /// times 100 rounded up, with m the mean bet index, n the winning spins, a the ladder's and p the
    /// player's top index. A ratio over a top index of 0 counts 0, and a result that is no finite
    /// number within the 64-bit range leaves the score as it is.
    /// </summary>
    private void ScoreWinningSpin()
    {
        var c = getCurrentBetIndex();
        var p = getMaxBetIndexForPlayer();
        var a = getMaxBetIndexForApp();
        raceManager.numberOfWinningSpins++;
        var n = raceManager.numberOfWinningSpins;
        var m = raceManager.averageBetIndexProperty;
        m += (c - m) / n;
        raceManager.averageBetIndexProperty = m;

        var x = a == 0 ? 0f : m / a * n;
        var y = p == 0 ? 0f : m / p * n;
        var z = (2f * x) + ((0.3f * n) + (0.7f * y));
        var scaled = MathF.Ceiling(z * 100f);
        if (!float.IsFinite(scaled) || scaled >= 9.2233720368547758E18f || scaled <= -9.2233720368547758E18f)
        {
            LogManager.sharedManager.LogWarnning("FrelvikRace - a race score of " + scaled + " is no count: the score stays as it is");
            return;
        }

        raceManager.score = (long)scaled;
    }

    private static int IndexOfFirst(IReadOnlyList<KeyValuePair<int, long>> ladder, KeyValuePair<int, long> pair)
    {
        for (var i = 0; i < ladder.Count; i++)
        {
            if (ladder[i].Key == pair.Key && ladder[i].Value == pair.Value)
            {
                return i;
            }
        }

        return -1;
    }

    private static long Add(long total, long amount) =>
        amount > 0 && total > long.MaxValue - amount ? long.MaxValue : total + amount;
}
