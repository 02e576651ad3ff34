using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Composite;

public partial class CompositeSpinService
{
    /// <summary>
    /// Spins the active sub-machines (only those with a follow-up spin of their own during one),
    /// takes bet × lines of the spun sub-machines without feature tax, and credits the combined
    /// win and XP once. A paid press whose stake is above the balance is refused. All the
    /// writes of the press, the sub-machines' included, are one commit.
    /// </summary>
    public ISpinResult spin(long bet, int lines, SpinOptions spinOptions)
    {
        ArgumentNullException.ThrowIfNull(spinOptions);
        if (PlayerCommit.CommitsNothing)
        {
            // Nothing to commit (the simulator's player): the press runs as the commit would run it.
            try
            {
                return Uncommitted(SpinOnce(bet, spinOptions));
            }
            catch
            {
                PlayerCommit.Undone(player);
                throw;
            }
        }

        (pressBet, pressOptions) = (bet, spinOptions);
        return InOneCommit(pressCall ??= () => SpinOnce(pressBet, pressOptions!));
    }

    // The press's arguments for the committed call, which is made once and kept.
    private long pressBet;
    private SpinOptions? pressOptions;
    private Func<ISpinResult>? pressCall;
    private readonly List<int> spunIds = [];

    private CompositeSpinResult SpinOnce(long bet, SpinOptions spinOptions)
    {
        var spinner = player ?? throw new InvalidOperationException("spin before the player was set");
        lastSpinActiveMachinesIDs = activeMachinesIDs;
        // Every result has its own map of the sub-machines' results: a result handed out (to the
        // features, the reports, the view) stays as it was when the next spin is made.
        var subResults = new Dictionary<int, ISpinResult>();
        for (var f = 0; f < sideExperiences.Count; f++)
        {
            if (sideExperiences[f] is not ICompositeSideExperience feature)
            {
                continue;
            }

            feature.beforeResultCalculation();
            activeMachinesIDs = feature.getActiveMachinesIDs();
            for (var s = 0; s < spinServicesList.Count; s++)
            {
                spinServicesList[s].setCompositeActiveMachines(activeMachinesIDs);
            }
        }

        updateActiveMachinesForView();
        bet = ChangedBet(bet);
        var followUp = hasFollowUpSpin();
        var spun = SubMachinesToSpin(followUp);
        if (followUp == FOLLOW_UP_SPIN_TYPE.NONE && StakeOf(spun, bet) > spinner.getBalance())
        {
            throw new InvalidOperationException($"a stake of bet {bet} on the active sub-machines is above the balance; a spin never plays for free");
        }

        foreach (var id in spun)
        {
            subResults[id] = spinServicesList[id].spin(bet, machineSettings.MACHINE_SETTINGS_LIST[id].NUMBER_OF_LINES, spinOptions);
        }

        var grid = new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        var result = new CompositeSpinResult(subResults, machineSettings.CURRENCY_TYPE, machineSettings.data.winThresholdConfiguration, grid);
        if (followUp != FOLLOW_UP_SPIN_TYPE.NONE)
        {
            spinCounters.CurrentFreeSpins = Math.Max(0, spinCounters.CurrentFreeSpins - 1);
            result.isFreeSpin = true;
        }
        else
        {
            spinner.addBalance(-result.getTotalBet());
        }

        TierPremium(result, bet, followUp != FOLLOW_UP_SPIN_TYPE.NONE);
        Rewards(result, bet);
        AddScore(spinner, result, followUp != FOLLOW_UP_SPIN_TYPE.NONE);
        spinner.addBalance(result.winAmount);
        lastSpinResult = result;
        runSpinEnd(result, spinOptions.isAutoSpin);
        return result;
    }

    /// <summary>
    /// The balance-tier feature is no composite feature, so the composite hooks never reach it:
    /// it is given its two hooks here, on the composite's own stake (bet × lines of the spun
    /// sub-machines, no feature tax; nothing on a follow-up spin).
    /// </summary>
    private void TierPremium(CompositeSpinResult result, long bet, bool followUp)
    {
        if (balanceTierComponent is null)
        {
            return;
        }

        var stake = result.getTotalBet();
        balanceTierComponent.ModifyResultSetBeforeCalculation(result.resultSet, 0, false, followUp, bet, spinCounters.CurrentFreeSpins);
        balanceTierComponent.ModifyResultSetAfterCalculation(result.resultSet, followUp ? 0 : stake, false, result.winAmount, stake, stake);
    }

    /// <summary>The reports of an ended composite spin, when reports are on: the social profile where the build has it, then analytics.</summary>
    private void runSpinEnd(CompositeSpinResult result, bool wasAutoSpin)
    {
        if (!shouldReport)
        {
            return;
        }

        SpinEvents.RaiseSpin(result, wasAutoSpin, player!.getBalanceTier(), balanceTierComponent?.currentSpinAddedPremium ?? 0, CompositeOddsType, winInfoFirst: true);
    }

    // During a follow-up the active sub-machines with one of their own, else every active one;
    // the list is the service's own, refilled at each press and read within it.
    private List<int> SubMachinesToSpin(FOLLOW_UP_SPIN_TYPE followUp)
    {
        spunIds.Clear();
        if (followUp != FOLLOW_UP_SPIN_TYPE.NONE)
        {
            foreach (var id in activeMachinesIDs)
            {
                if (spinServicesList[id].hasFollowUpSpin() != FOLLOW_UP_SPIN_TYPE.NONE)
                {
                    spunIds.Add(id);
                }
            }
        }

        if (spunIds.Count == 0)
        {
            spunIds.AddRange(activeMachinesIDs);
        }

        return spunIds;
    }

    private long StakeOf(List<int> spun, long bet)
    {
        var stake = 0L;
        foreach (var id in spun)
        {
            stake += bet * machineSettings.MACHINE_SETTINGS_LIST[id].NUMBER_OF_LINES;
        }

        return stake;
    }

    private long ChangedBet(long bet)
    {
        var f = hasFollowUpSpin();
        var proposals = 0;
        var proposed = bet;
        for (var i = 0; i < sideExperiences.Count; i++)
        {
            var feature = sideExperiences[i];
            if (feature.shouldChangeBet(bet, f))
            {
                proposed = feature.getNewBet(bet);
                proposals++;
            }
        }

        if (proposals > 1)
        {
            log.Error("More than one side experience tried to change the bet, ignoring bet change");
            return bet;
        }

        return proposals == 1 ? proposed : bet;
    }

    private void Rewards(CompositeSpinResult result, long bet)
    {
        for (var i = 0; i < sideExperiences.Count; i++)
        {
            var feature = sideExperiences[i];
            if (feature is ICompositeSideExperience composite)
            {
                composite.afterResultCalculation(result, bet, result.getTotalBet());
                activeMachinesIDs = composite.getActiveMachinesIDs();
            }

            var reward = feature.getReward();
            result.sideExperincesWins += reward;
            result.winAmount += reward;
        }

        for (var i = 0; i < sideExperiences.Count; i++)
        {
            var feature = sideExperiences[i];
            if (!feature.canCompleteExperience())
            {
                continue;
            }

            result.freeSpins += feature.GetAdditionalFreeSpins();
            if (!result.hasScatter)
            {
                result.hasScatter = feature.shouldRewardScatter(result.resultSet);
            }
        }

        if (result.hasScatter)
        {
            spinCounters.CurrentFreeSpins += result.freeSpins;
        }
    }

    private void AddScore(IPlayer spinner, CompositeSpinResult result, bool followUp)
    {
        if (machineSettings.data.disablePlayerLevelGain || (followUp && !machineSettings.ADD_EXPERINCE_DURING_FREE_SPINS))
        {
            return;
        }

        spinner.addScore(result.score);
        if (LevelComponent.shouldLevelUp(spinner))
        {
            result.hasLevelUp = true;
            result.levelUpAmount = LevelComponent.getLevelUpBonus(spinner.getLevel());
        }
    }

    /// <summary>Double or nothing on the composite's payout, bet and win in one commit; a bet above the balance is refused and logged.</summary>
    public IGambleResult gamble(float odds, long bet)
    {
        IGambleResult? outcome = null;
        PlayerCommit.Run(player, () => outcome = GambleOnce(odds, bet));
        return outcome!;
    }

    private GambleResult GambleOnce(float odds, long bet)
    {
        var spinner = player ?? throw new InvalidOperationException("gamble before the player was set");
        var result = new GambleResult { bet = bet };
        if (bet > spinner.getBalance())
        {
            log.Error($"A gamble of {bet} is above the balance of {spinner.getBalance()}; refused");
            result.bet = 0;
            return result;
        }

        spinner.addBalance(-bet);
        if (odds > random.NextFloat())
        {
            result.winAmount = (long)(bet * (double)(machineSettings.CONSTANT_GAMBLE_PAYOUT / odds));
            spinner.addBalance(result.winAmount);
        }

        return result;
    }
}
