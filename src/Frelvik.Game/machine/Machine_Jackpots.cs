using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Machines;

/// <summary>The machine's jackpots: the fixed one's rise, peek, share and reset, the progressive pots' rise and display, and the per-frame update.</summary>
public sealed partial class Machine
{
    // The fixed jackpot starts at the player's last known one above the initial jackpot, else at the initial jackpot, and shows.
    private void SetUpFixedJackpot()
    {
        var config = machineSettings!.JACKPOT_CONFIGURATION;
        var ticker = jackpotTicker = new JackpotTicker(config, machineData!);
        var first = player!.hasJackpotSet() ? player.Jackpot : (long?)null;
        PlayerCommit.Run(player, () => ticker.storeFirstAmount(first));
        jackpotTicker.JackpotRose += amount => machineGUI?.setJackpot(amount);
        jackpotTicker.JackpotPeeked += seconds => machineGUI?.popOutJackpotBar(seconds);
        if (config.hasJackpot)
        {
            machineGUI!.setJackpot(machineData!.Jackpot);
        }
    }

    // The progressive pots: stored at their initial values the first time the machine opens.
    private void SetUpJackpotDisplays()
    {
        var config = machineSettings!.JACKPOT_CONFIGURATION;
        if (!config.hasProgressiveJackpots || config.progressiveJackpotConfig is not { } progressive)
        {
            return;
        }

        progressiveJackpots = new ProgressiveJackpotTicker(progressive, player!, machineTag, jackpotTickCounter);
        if (!player!.hasProgressiveJackpotBeenSet(machineTag))
        {
            progressiveJackpots.setProgressiveJackpots();
        }
    }

    // A spin's share of its stake in the fixed jackpot, when the jackpot depends on the bets.
    private void ContributeToJackpots(long bet)
    {
        if (jackpotTicker is null || machineData is null)
        {
            return;
        }

        var before = machineData.Jackpot;
        jackpotTicker.onSpin(bet, machineSettings!.NUMBER_OF_LINES);
        if (machineData.Jackpot != before)
        {
            machineGUI?.setJackpot(machineData.Jackpot);
        }
    }

    /// <summary>
    /// Once a jackpot win shows: the progressive pots it paid (its kind, and below with multi-pot)
    /// show the values the paying spin reset them to; a fixed jackpot goes back to its initial amount.
    /// </summary>
    public void resetWonJackpots(JackpotWin jackpot)
    {
        ArgumentNullException.ThrowIfNull(jackpot);
        if (machineSettings is null)
        {
            return;
        }

        if (machineSettings.JACKPOT_CONFIGURATION.hasProgressiveJackpots)
        {
            progressiveJackpots?.onJackpotWon(jackpot.JackpotType);
            return;
        }

        if (jackpotTicker is not null)
        {
            PlayerCommit.Run(player, jackpotTicker.onJackpotWon);
            machineGUI?.setJackpot(machineData!.Jackpot);
        }
    }

    // Once per frame: the fixed jackpot, the stop button, then the progressive pots.
    protected override void OnUpdate()
    {
        if (!isSetUp)
        {
            return;
        }

        var delta = Engine.Time.DeltaTime;
        if (jackpotTicker is { } ticker)
        {
            // While spins follow one another a rise waits for the next spin's commit.
            ticker.HoldRises = isDuringSpin || isAutoSpinOn;
            ticker.tick(delta);
        }

        UpdateStopButton();
        if (progressiveJackpots is not null && machineSettings!.JACKPOT_CONFIGURATION.progressiveJackpotConfig is { } progressive)
        {
            var multiplier = progressive.hasBetMultiplier ? ProgressiveJackpot.GetJackpotMultiplierByBet(getBet(), progressive) : 1;
            progressiveJackpots.tick(delta, multiplier);
        }
    }

    // While a manual spin runs and no stop was asked for: the spin button is live while the reels move, off while a special result waits.
    private void UpdateStopButton()
    {
        if (!isStopSpinEnabled || !isDuringSpin || isAutoSpinOn || isStopSpinPressed)
        {
            return;
        }

        if (!isReelsStartedMoving())
        {
            if (machineView!.hasSpecialResultToDisplay())
            {
                machineGUI!.DisableSpinButton();
            }
        }
        else
        {
            machineGUI!.EnableSpinButton();
        }
    }
}
