using System.Runtime.CompilerServices;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>
/// The rules every spin service applies the same way: the stake by currency, the one feature
/// bet change, XP with the level-up check, the switch to the odds the server chose, what a
/// completed feature awards, the credits handed back after a spin, whether a grid pays and the
/// gamble. Plain functions of their inputs; main thread only, like the services.
/// </summary>
public static class SpinRules
{
    /// <summary>The odds name of a service's own odds.</summary>
    public const string DefaultOddsName = "default";

    /// <summary>
    /// The stake of <paramref name="bet"/> in the machine's currency: on coin machines bet × lines
    /// plus the feature tax (its whole part), on premium machines the bet itself.
    /// </summary>
    public static long StakeOf(CurrencyType currency, double featureTax, long bet, int lines) => currency == CurrencyType.COINS
        ? (bet * lines) + (long)(featureTax * (bet * lines))
        : bet;

    /// <summary>The balance the machine's currency draws on.</summary>
    public static long BalanceOf(IPlayer player, CurrencyType currency) => currency switch
    {
        CurrencyType.PREMIUM_COINS => player.getPremiumBalance(),
        CurrencyType.TIME_REFRESH_COINS => player.getPremiumRefreshBalance(),
        _ => player.getBalance(),
    };

    /// <summary>Takes a paid spin's stake: the bet on premium machines, the stake with tax on coin machines.</summary>
    public static void TakeStake(IPlayer player, CurrencyType currency, long bet, long totalBetWithFeatureTax)
    {
        switch (currency)
        {
            case CurrencyType.PREMIUM_COINS:
                player.addPremiumBalance(-bet);
                break;
            case CurrencyType.TIME_REFRESH_COINS:
                player.addPremiumRefreshBalance(-bet);
                break;
            default:
                player.addBalance(-totalBetWithFeatureTax);
                break;
        }
    }

    /// <summary>
    /// The whole stake in coins and the bet per line in coins: bet × lines and bet on coin
    /// machines; on premium machines the bet converted to coins, and that over the lines.
    /// </summary>
    public static (long TotalBet, long BetInCoins) Bets(MachineSettings settings, long bet, int lines)
    {
        if (settings.CURRENCY_TYPE == CurrencyType.COINS)
        {
            return (bet * lines, bet);
        }

        var totalBet = settings.data.premiumCoinConfigurations.ConvertPremiumCoinsToRegularCoins(bet);
        return (totalBet, lines == 0 ? 0 : totalBet / lines);
    }

    /// <summary>
    /// The one feature bet change of a spin: two or more proposals are logged and leave the bet; a
    /// single one whose stake (<see cref="StakeOf"/> in <paramref name="currency"/>) is above the
    /// player's balance is logged and leaves the bet too, when the spin <paramref name="takesStake"/>.
    /// </summary>
    public static long ChangedBet(
        IReadOnlyList<ISideExperience> features, EngineLog log, long bet, FOLLOW_UP_SPIN_TYPE followUp,
        bool takesStake, IPlayer player, CurrencyType currency, double featureTax, int lines)
    {
        var count = 0;
        long proposed = 0;
        // By index: a foreach over the interface would take the list's enumerator as an object,
        // and for an empty list that is one object the runtime shares process-wide, whose
        // position every stream on every thread would write at every spin.
        for (var i = 0; i < features.Count; i++)
        {
            var feature = features[i];
            if (feature.shouldChangeBet(bet, followUp))
            {
                count++;
                proposed = feature.getNewBet(bet);
            }
        }

        if (count >= 2)
        {
            log.Error("More than one side experience tried to change the bet, ignoring bet change");
            return bet;
        }

        if (count == 1 && takesStake && StakeOf(currency, featureTax, proposed, lines) > BalanceOf(player, currency))
        {
            log.Error($"A side experience's bet change to {proposed} would stake more than the balance; bet stays {bet}");
            return bet;
        }

        return count == 1 ? proposed : bet;
    }

    /// <summary>
    /// Adds the XP of a spin (premium factor × bet in coins × lines × line factor, in single
    /// precision, truncated) to the player and the result, and marks a due level-up with its
    /// coins; the player is not levelled up here. Nothing when the machine gains no levels, or
    /// in free spins unless the machine adds XP during them.
    /// </summary>
    public static void AddScore(MachineSettings settings, IPlayer player, ISpinResult result, long betInCoins, int lines, bool inFreeSpins, float premiumCoinScoreFactor, int lineNumberScoreFactor) =>
        AddScore(settings, player, result, ScoreOf(betInCoins, lines, premiumCoinScoreFactor, lineNumberScoreFactor), inFreeSpins);

    /// <summary>The XP of a spin: premium factor × bet in coins × lines × line factor, in single precision, truncated.</summary>
    public static long ScoreOf(long betInCoins, int lines, float premiumCoinScoreFactor, int lineNumberScoreFactor) =>
        (long)(premiumCoinScoreFactor * (float)(betInCoins * lines * lineNumberScoreFactor));

    /// <summary>As <see cref="AddScore(MachineSettings, IPlayer, ISpinResult, long, int, bool, float, int)"/>, with the spin's XP (<see cref="ScoreOf"/>) worked out already.</summary>
    public static void AddScore(MachineSettings settings, IPlayer player, ISpinResult result, long score, bool inFreeSpins)
    {
        if (settings.data.disablePlayerLevelGain || (inFreeSpins && !settings.ADD_EXPERINCE_DURING_FREE_SPINS))
        {
            return;
        }

        player.addScore(score);
        result.score = score;
        if (LevelComponent.shouldLevelUp(player))
        {
            result.hasLevelUp = true;
            result.levelUpAmount = LevelComponent.getLevelUpBonus(player.getLevel());
        }
    }

    /// <summary>The odds service in force, kept with the name and the list (and its version) it was found for.</summary>
    public struct KeptOddsService
    {
        internal string? Name;
        internal OddsServiceList? List;
        internal long Version;
        internal IOddsService? Service;
    }

    /// <summary>
    /// The odds service named by the server's choice for the machine, or <paramref name="current"/>
    /// when none is named so; the name in force. Asked at every spin for the same name: the
    /// service found is kept in <paramref name="kept"/> and serves while the name (the same
    /// string) and the list stand, so the list is searched only after one of them changed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (IOddsService Service, string Name) ActiveOddsService(MachineSettings settings, OddsServiceList services, IOddsService current, ref KeptOddsService kept)
    {
        var name = RemoteOddsControl.getActiveOdds(settings);
        return ReferenceEquals(kept.Name, name) && ReferenceEquals(kept.List, services) && kept.Version == services.Version
            ? (kept.Service!, name)
            : (FindOddsService(name, services, current, ref kept), name);
    }

    private static IOddsService FindOddsService(string name, OddsServiceList services, IOddsService current, ref KeptOddsService kept)
    {
        ArgumentNullException.ThrowIfNull(services);

        // The first service of that name, as List.Find would give it, without a closure per spin.
        for (var i = 0; i < services.Count; i++)
        {
            var (key, service) = services[i];
            if (key == name)
            {
                if (service is null)
                {
                    // Named without a service: the current one stays, and what is current may change.
                    kept = default;
                    return current;
                }

                kept = new KeptOddsService { Name = name, List = services, Version = services.Version, Service = service };
                return service;
            }
        }

        kept = default;
        return current;
    }

    /// <summary>
    /// Double or nothing: takes <paramref name="bet"/> and wins bet × (payout / odds) with chance
    /// <paramref name="odds"/>, then tells every feature. A bet above the balance is refused and
    /// logged: nothing is taken, no feature hears of it, and the result's bet is 0.
    /// </summary>
    public static GambleResult Gamble(IPlayer player, IReadOnlyList<ISideExperience> features, IRandomSource random, EngineLog log, float payout, float odds, long bet)
    {
        var result = new GambleResult { bet = bet };
        if (bet > player.getBalance())
        {
            log.Error($"A gamble of {bet} is above the balance of {player.getBalance()}; refused");
            result.bet = 0;
            return result;
        }

        player.addBalance(-bet);
        if (random.NextFloat() < odds)
        {
            result.winAmount = (long)(bet * (double)(payout / odds));
            player.addBalance(result.winAmount);
        }

        foreach (var feature in features)
        {
            feature.onGambleEnd(result.winAmount, bet);
        }

        return result;
    }

    /// <summary>The machine's jackpot for a spin of <paramref name="betInCoins"/>: progressive pots, else quick-hit pots, else the plain machine jackpot.</summary>
    public static IJackpot JackpotOfSpin(MachineSettings machineSettings, IPlayer player, IMachineData machineData, long betInCoins, EngineLog log)
    {
        var config = machineSettings.JACKPOT_CONFIGURATION;
        if (config.hasProgressiveJackpots)
        {
            return new ProgressiveJackpot(config.progressiveJackpotConfig, player, betInCoins, machineSettings, log);
        }

        return config.hasQuickHitJackpot
            ? new QuickHitJackpot(config.quickHitJackpotConfig, player, betInCoins, config, machineSettings, log)
            : new Jackpot(machineData.Jackpot, betInCoins, machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
    }

    /// <summary>
    /// A progressive jackpot that <paramref name="result"/> pays takes its pots back to their
    /// starting values, in the spin's own commit with the credit (quick-hit pots reset as they
    /// are chosen). The machine screen only shows the reset values.
    /// </summary>
    public static void ResetPaidPots(IJackpot jackpot, ISpinResult result)
    {
        if (result.hasJackpot && jackpot is ProgressiveJackpot progressive)
        {
            progressive.resetWonPots();
        }
    }

    /// <summary>
    /// The free spins, scatter and bonus a completed feature awards: its free spins are added, it
    /// may give the scatter or the bonus a result lacks, and a bonus it gives draws its outcome.
    /// Returns whether the feature gave the bonus, or null when the result had one already.
    /// </summary>
    public static bool? AddFeatureAwards(ISideExperience feature, ISpinResult result, SpinResultsCalcualtor calculator)
    {
        result.freeSpins += feature.GetAdditionalFreeSpins();
        if (!result.hasScatter)
        {
            result.hasScatter = feature.shouldRewardScatter(result.resultSet);
        }

        if (result.hasBonus)
        {
            return null;
        }

        result.hasBonus = feature.shouldRewardBonus(result.resultSet);
        if (result.hasBonus)
        {
            result.bonusResult = calculator.generateBonus();
        }

        return result.hasBonus;
    }

    /// <summary>Pays the bonus game's <paramref name="bonusScore"/> into <paramref name="result"/> and the balance; returns the coins credited.</summary>
    public static long CreditBonus(SpinResultsCalcualtor calculator, MachineSettings settings, IPlayer player, ISpinResult result, long bonusScore)
    {
        calculator.AddBonusScoreToWinResult(bonusScore, result, settings.data.winThresholdConfiguration);
        var bonusWin = result.bonusResult?.bonusWin ?? 0;
        player.addBalance(bonusWin);
        return bonusWin;
    }

    /// <summary>Free spins awarded outside a spin: above 0 they join the counter and the result, and every feature hears of them; 0 or less changes nothing.</summary>
    public static void AddFreeSpins(SpinCounters counters, IReadOnlyList<ISideExperience> features, ISpinResult result, int freeSpins)
    {
        if (freeSpins <= 0)
        {
            return;
        }

        counters.CurrentFreeSpins = Math.Max(0, counters.CurrentFreeSpins + freeSpins);
        foreach (var feature in features)
        {
            feature.OnAddedFreeSpins(freeSpins);
        }

        result.freeSpins += freeSpins;
    }

    /// <summary>Whether <paramref name="resultSet"/> pays anything at bet 1 on all lines, special wins included; false for no grid. Credits nothing and runs no feature.</summary>
    public static bool PaysAtBetOne(SpinResultsCalcualtor calculator, MachineSettings settings, IMachineData machineData, ResultSet? resultSet)
    {
        if (resultSet is null)
        {
            return false;
        }

        var jackpot = new Jackpot(machineData.Jackpot, 1, settings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
        return calculator.calculate(resultSet, 1, settings.NUMBER_OF_LINES, settings.FEATURE_TAX_PERCENTAGE,
            settings.data.winThresholdConfiguration, jackpot, resultSet.SackWin, true).winAmount > 0;
    }
}
