using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>
/// The hand-backs the line and cascading services share: the flying sack and the bonus game
/// of the last spin, and the gamble. What differs (whether features hear a hand-back, whether a
/// chain still goes on, the win shown) comes from the hooks below.
/// </summary>
public abstract partial class AbstractSpinService
{
    /// <summary>Whether reports are on; <see cref="enableReports"/> turns them off or on.</summary>
    public bool shouldReport { get; private set; } = true;

    public void enableReports(bool shouldReport) => this.shouldReport = shouldReport;

    /// <summary>The last spin drew a bonus game not handed back yet.</summary>
    protected bool hasBonus { get; set; }

    /// <summary>A feature forced a bonus game on the last spin that is not handed back yet.</summary>
    protected bool m_isBonusForcedInSideExperience { get; set; }

    protected bool BonusPending => hasBonus || m_isBonusForcedInSideExperience;

    /// <summary>Whether the features hear of a handed-back sack or bonus.</summary>
    protected virtual bool FeaturesHearHandBacks => true;

    /// <summary>Whether a chain of steps still goes on, so that a hand-back leaves spin end to its last step.</summary>
    protected virtual bool ChainGoesOn => false;

    /// <summary>A caught coin sack, already credited to the result and the balance, reaches the win shown.</summary>
    protected virtual void OnCoinSackCaught(ISpinResult result, long win)
    {
    }

    /// <summary>A handed-back bonus win reaches the win shown.</summary>
    protected virtual void OnBonusCredited(long win)
    {
    }

    /// <summary>Ends the spin once nothing is pending any more.</summary>
    protected virtual void EndHandedBackSpin(ISpinResult result)
    {
    }

    /// <summary>
    /// The flying sack of the last spin, caught or missed: a caught premium sack joins the premium
    /// balance, another the result's win and the balance. Spin end runs when no bonus waits and
    /// no chain goes on. Refused (logged) when the last spin showed no sack.
    /// </summary>
    protected ISpinResult HandBackSack(ISpinResult result, SpinResultsCalcualtor calculator, bool didCatchSack, long win, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(log);
        if (result.sackWinType == SackWinType.NONE)
        {
            log.Error("addFlyingSackToSpinResult when flying sack shouldnt have been displayed!!!");
            return result;
        }

        if (didCatchSack)
        {
            var owner = player!;
            if (result.sackWinType == SackWinType.PREMIUM)
            {
                calculator.AddFlyingPremiumSackToSpinResult(win, result);
                owner.addPremiumBalance(win);
            }
            else
            {
                calculator.AddFlyingSackToSpinResult(win, result, machineSettings.data.winThresholdConfiguration);
                owner.addBalance(win);
                OnCoinSackCaught(result, win);
            }

            if (FeaturesHearHandBacks)
            {
                foreach (var feature in sideExperiences)
                {
                    feature.OnAddFlyingSackToSpinResult(result);
                }
            }
        }

        result.sackWinType = SackWinType.NONE;
        if (!BonusPending && !ChainGoesOn)
        {
            EndHandedBackSpin(result);
        }

        return result;
    }

    /// <summary>
    /// The score of the last spin's bonus game, paid as its bonus win. Spin end runs when no sack
    /// waits and no chain goes on. Refused (logged) when no bonus was pending.
    /// </summary>
    protected ISpinResult HandBackBonus(ISpinResult result, SpinResultsCalcualtor calculator, long bonusScore, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(log);
        if (!BonusPending)
        {
            log.Error("addBonusToSpinResult when bonus shouldnt have been displayed!!!");
            return result;
        }

        if (bonusScore < 0)
        {
            log.Error($"a bonus handed back {bonusScore}; it pays 0");
            bonusScore = 0;
        }

        hasBonus = false;
        m_isBonusForcedInSideExperience = false;
        OnBonusCredited(SpinRules.CreditBonus(calculator, machineSettings, player!, result, bonusScore));
        if (FeaturesHearHandBacks)
        {
            foreach (var feature in sideExperiences)
            {
                feature.OnAddBonusToSpinResult(result);
            }
        }

        if (result.sackWinType == SackWinType.NONE && !ChainGoesOn)
        {
            EndHandedBackSpin(result);
        }

        return result;
    }

    /// <summary>
    /// Double or nothing: takes <paramref name="bet"/> and wins bet × payout / odds with chance
    /// <paramref name="odds"/>, then reports the gamble (when reports are on) with one line, the
    /// bet as its total and the given odds id and kind. A bet above the balance is refused and
    /// logged, and nothing is taken. Bet and win are one commit.
    /// </summary>
    protected IGambleResult GambleAndReport(IRandomSource random, EngineLog log, float odds, long bet, string oddsId, string oddsType)
    {
        var spinner = player ?? throw new InvalidOperationException("gamble before the player was set");
        GambleResult? outcome = null;
        Frelvik.Game.Players.Record.PlayerCommit.Run(spinner, () => outcome = SpinRules.Gamble(spinner, sideExperiences, random, log, machineSettings.CONSTANT_GAMBLE_PAYOUT, odds, bet));
        var result = outcome!;
        if (result.bet == bet && shouldReport)
        {
            SpinEvents.RaiseGamble(result.winAmount, result.bet, oddsId, spinner.getBalanceTier(), oddsType);
        }

        return result;
    }
}
