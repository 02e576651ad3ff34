using System.Collections;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Stands in for the machine stage over a HUD and a spin service: a spin request spins (a request
/// during auto-spin stops it), auto-spin spins again after each spin end, the bet buttons walk a
/// small ladder, and the HUD shows the stake, the win, the balance and the experience.
/// </summary>
public sealed class HudStage : Component
{
    public const int LINES = 25;
    public static readonly long[] Ladder = [40, 100, 200, 400, 1_000, 2_000];

    public MachineGUI Hud { get; set; } = null!;

    public ISpinService Service { get; set; } = null!;

    /// <summary>The reel window behind the HUD, given new faces at each result; may be none.</summary>
    public HudReels? Reels { get; set; }

    public long Balance { get; set; } = 250_000;

    public int BetIndex { get; private set; } = 1;

    public int Level { get; private set; } = 12;

    public long Score { get; private set; }

    public bool InSpin { get; private set; }

    public bool AutoSpin { get; private set; }

    public int SpinRequests { get; private set; }

    public long TotalBet => Ladder[BetIndex] * LINES;

    /// <summary>Seconds from a spin's start to its result.</summary>
    public float SpinSeconds { get; set; } = 0.7f;

    /// <summary>Shows the starting values and listens to the HUD (the stage's set-up).</summary>
    public void Wire()
    {
        Score = (long)Math.Ceiling(0.3 * LevelComponent.getLevelUpNeededScore(Level));
        Hud.onSpinPressed += OnSpinPressed;
        Hud.onAutoSpin += OnAutoSpin;
        Hud.onAutoSpinStopped += StopAutoSpin;
        Hud.onBetUpPressed += () => ChangeBet(BetIndex + 1);
        Hud.onBetDownPressed += () => ChangeBet(BetIndex - 1);
        Hud.onMaxBetPressed += () => ChangeBet(Ladder.Length - 1);
        Hud.setLines(LINES);
        Hud.setBalanceImmediate(Balance);
        Hud.setPremiumBalanceImmediate(120);
        Hud.setLevel(Level);
        Hud.setScore(Score, Level, false);
        Hud.setJackpot(12_500_000);
        Hud.DisableGambleButton();
        ChangeBet(BetIndex);
    }

    /// <summary>The balance changes from outside (a purchase, a gift): the HUD shows it and the stake's colour follows.</summary>
    public void SetBalance(long balance)
    {
        Balance = balance;
        Hud.setBalanceImmediate(balance);
        Hud.showBetAffordable(Balance >= TotalBet);
    }

    private void OnSpinPressed(SPIN_SPEED_SETTINGS speed)
    {
        SpinRequests++;
        if (AutoSpin)
        {
            StopAutoSpin();
        }
        else if (!InSpin)
        {
            Spin();
        }
    }

    private void OnAutoSpin()
    {
        AutoSpin = true;
        Hud.showAutoSpin();
        if (!InSpin)
        {
            Spin();
        }
    }

    private void StopAutoSpin()
    {
        AutoSpin = false;
        Hud.disableAutoSpin();
    }

    private void Spin()
    {
        if (Balance < TotalBet)
        {
            StopAutoSpin();
            return;
        }

        InSpin = true;
        Balance -= TotalBet;
        Hud.setBalance(Balance, 0.3f);
        Hud.setButtonsToInSpinState(true, MachineType.SPIN, enableStopSpin: false);
        Hud.DisableGambleButton();
        Hud.onPerformSpin();
        Hud.resetWinAmount(0, TotalBet, eWinTextAnimationType.REGULAR);
        var result = Service.spin(Ladder[BetIndex], LINES, new SpinOptions { isAutoSpin = AutoSpin });
        StartRoutine(Finish(result));
    }

    private IEnumerator Finish(ISpinResult result)
    {
        yield return Wait.SecondsUnscaled(SpinSeconds);
        Reels?.Shuffle();
        Balance += result.winAmount;
        Hud.setWinAmount(result.winAmount, TotalBet, eWinTextAnimationType.REGULAR);
        Hud.setBalance(Balance, 0.8f);
        Score += result.score;
        Hud.setScore(Score, Level, true);
        Hud.OnSpinEnd();
        Hud.setButtonsToInSpinState(false, MachineType.SPIN, enableStopSpin: false);
        Hud.showBetAffordable(Balance >= TotalBet);
        if (result.winAmount > 0 && !AutoSpin)
        {
            Hud.EnableGambleButton();
        }

        InSpin = false;
        if (AutoSpin)
        {
            yield return Wait.SecondsUnscaled(0.4);
            if (AutoSpin && !InSpin)
            {
                Spin();
            }
        }
    }

    private void ChangeBet(int index)
    {
        BetIndex = Math.Clamp(index, 0, Ladder.Length - 1);
        var max = BetIndex == Ladder.Length - 1;
        Hud.setBet(Ladder[BetIndex]);
        Hud.setTotalBet(TotalBet, max);
        Hud.setBetDownButtonState(BetIndex > 0);
        Hud.setBetUpButtonState(!max, displayLock: false);
        Hud.showBetAffordable(Balance >= TotalBet);
    }
}
