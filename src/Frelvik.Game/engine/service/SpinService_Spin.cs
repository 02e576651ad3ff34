using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    private Func<ISpinResult>? spinCall;
    private long spinBet;
    private int spinLines;
    private SpinOptions? spinCallOptions;

    /// <summary>
    /// Plays one spin in its fixed order: bet change, stake, counting and odds poll, odds copy,
    /// draw and acceptance, features on the grid, calculation, features on the wins and their
    /// rewards, free spins, credit, XP, and the spin end unless a sack or a bonus is pending.
    /// A paid spin whose stake is above the balance is refused: a spin never plays for free.
    /// All its writes of the player are one commit.
    /// </summary>
    public ISpinResult spin(long bet, int lines, SpinOptions spinOptions)
    {
        ArgumentNullException.ThrowIfNull(spinOptions);
        if (PlayerCommit.CommitsNothing)
        {
            // Nothing to commit (the simulator's player): the spin runs as the commit would run it.
            try
            {
                return Uncommitted(SpinOnce(bet, lines, spinOptions));
            }
            catch
            {
                PlayerCommit.Undone(player);
                throw;
            }
        }

        (spinBet, spinLines, spinCallOptions) = (bet, lines, spinOptions);
        return InOneCommit(spinCall ??= () => SpinOnce(spinBet, spinLines, spinCallOptions!));
    }

    private ISpinResult SpinOnce(long bet, int lines, SpinOptions spinOptions)
    {
        var spinner = player ?? throw new InvalidOperationException("spin before the player was set");
        if (!didSpinEnd())
        {
            log.Error("Spin Happened again before spin had ended!!!");
        }

        isInAutoSpin = spinOptions.isAutoSpin;
        handleOddsChangeIfRequired();
        m_isBonusForcedInSideExperience = false;
        var f = hasFollowUpSpin();
        var takesStake = f == FOLLOW_UP_SPIN_TYPE.NONE && spinOptions.removeTotalBetFromBalance;
        var figures = FiguresOf(bet, lines);
        if (takesStake && figures.Stake > SpinRules.BalanceOf(spinner, m_currencyType))
        {
            throw new InvalidOperationException($"a stake of bet {bet} on {lines} lines is above the balance; a spin never plays for free");
        }

        var changed = ChangedBet(bet, lines, f, takesStake);
        if (changed != bet)
        {
            bet = changed;
            figures = FiguresOf(bet, lines);
        }

        var (totalBet, betInCoins, totalBetWithFeatureTax) = (figures.TotalBet, figures.BetInCoins, figures.TotalBetWithFeatureTax);
        Count(spinner, lines);
        SetSpinAnalyticsParameters();
        var spentTotalBet = TakeStake(spinner, f, spinOptions, bet, totalBet, totalBetWithFeatureTax);
        var inFreeSpins = f != FOLLOW_UP_SPIN_TYPE.NONE;
        if (spinCounters.CurrentFreeSpins >= 1)
        {
            m_InFreeSpins = true;
        }
        else if (!inFreeSpins)
        {
            m_InFreeSpins = false;
        }

        symbolsGenerator.setIsFreeSpin(machineSettings.data.useFreeSpinsReelsInRetrigger ? inFreeSpins : m_InFreeSpins);
        // By index, here and in the other loops a plain spin passes: no enumerator to set up.
        var features = sideExperiences;
        for (var i = 0; i < features.Count; i++)
        {
            features[i].OnBeforeResultSetOddsGeneration(betInCoins);
        }

        var odds = SpinOdds(inFreeSpins);
        var grid = Draw(odds);
        generateNewResultSetUntilItMeetsWithAllTheConditions(ref grid, columns, rows, odds);
        symbolsGenerator.finishDraws();
        var result = Calculate(grid, odds, betInCoins, lines, inFreeSpins, spentTotalBet, totalBet, totalBetWithFeatureTax);
        Finish(spinner, result, figures.Score, inFreeSpins);
        return result;
    }

    private void Count(IPlayer spinner, int lines)
    {
        spinCounters.NumOfSpins++;
        spinCounters.NumOfSpinsBetweenFlyingSack++;
        spinCounters.NumOfSpinsBetweenDiamondSack++;
        spinCounters.NumOfSpinsBetweenPremiumSack++;
        if (spinCounters.NumOfSpins % pollEveryXSpins == 0)
        {
            oddService.pollOdds(spinner, lines);
        }
    }

    private long TakeStake(IPlayer spinner, FOLLOW_UP_SPIN_TYPE f, SpinOptions options, long bet, long totalBet, long totalBetWithFeatureTax)
    {
        if (f != FOLLOW_UP_SPIN_TYPE.NONE)
        {
            if (f == FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN)
            {
                spinCounters.CurrentFreeSpins = Math.Max(0, spinCounters.CurrentFreeSpins - 1);
            }

            stickWilds = true;
            spinResultsCalculator.setPayTable(freeSpinPaytable);
            return 0;
        }

        if (options.removeTotalBetFromBalance)
        {
            SpinRules.TakeStake(spinner, m_currencyType, bet, totalBetWithFeatureTax);
        }

        stickWilds = false;
        spinResultsCalculator.setPayTable(paytable);
        return totalBet;
    }
}
