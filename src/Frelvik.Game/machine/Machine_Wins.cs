/*
 * Turns the engine's wins into what the player sees and hears: the view hands line wins to
 * onSpinResultDisplay and other win records to onWin. Line wins go into the win box with a sound,
 * while most records pause the view and start a display routine that later lets it continue. The
 * two paths share currentWinAmount, the running total behind the win box. Code that adds to it
 * must do so before calling setWinAmount, which draws the total and not the increment.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    /// <summary>
    /// The names double as sound resources and as steps of size: LineWinSoundOf picks 1, 2 or 3 as
    /// the win grows against the bet.
    /// </summary>
    public const string WIN_SOUND_1 = "win_sound_1";
    public const string WIN_SOUND_2 = "win_sound_2";
    public const string WIN_SOUND_3 = "win_sound_3";

    /// <summary>The view showed the line wins of <paramref name="spinResult"/>: the X-of-a-kind screens, then the win box and its sound.</summary>
    public void onSpinResultDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        // A composite result opens no X-of-a-kind screen, but its line win still reaches the win
        // box below.
        if (spinResult is not CompositeSpinResult && machineSettings is { } settings)
        {
            if (settings.HAS_FIVE_OF_A_KIND_SCREEN && HasXOfAKind(spinResult, 5))
            {
                StartRoutine(DisplayFiveOfAKind());
            }

            // Both checks can pass when one line has five symbols and another six. If both use the
            // small popup, the routine that comes second while the first popup is open ends
            // without showing its own.
            if (settings.HAS_SIX_OF_A_KIND_SCREEN && HasXOfAKind(spinResult, 6))
            {
                StartRoutine(DisplaySixOfAKind());
            }
        }

        // With a gain animation the amount reaches the total only through its callback. A line win
        // of 0 takes the plain path below, which redraws the box and plays no sound.
        if (lineWinGainAnimation is { } gain && spinResult.lineWinAmount > 0)
        {
            // Assigned, not added with +=, so the sound of an earlier result cannot play along
            // with this one.
            gain.OnPlayLineWinSound = () => PlayLineWinSound(spinResult);
            gain.ShowLineWinGain(spinResult.lineWinAmount, win =>
            {
                currentWinAmount += win;
                setWinAmount(eWinTextAnimationType.REGULAR);
            });
            // Falling through here would add the same line win a second time and play its sound
            // twice.
            return;
        }

        currentWinAmount += spinResult.lineWinAmount;
        setWinAmount(eWinTextAnimationType.REGULAR);
        PlayLineWinSound(spinResult);
    }

    /// <summary>A win record that needs its own screen or sequence; the view waits while it is paused.</summary>
    public void onWin(IWin win, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(view);
        var amount = Text(win.getWinAmount());
        // The type tag and the class must agree: a JACKPOT tag on a record that is no JackpotWin
        // drops to the default case. That case only logs and does not pause, so the view is not
        // left waiting for a routine that never started.
        switch (win.getWinType())
        {
            case WIN_TYPE.SCATTER when win is ScatterWin scatter:
                // The pause must come before the routine, here and in the cases below. A routine
                // with no wait, such as a jackpot without a screen, could otherwise continue the
                // view before it was paused.
                view.Pause();
                StartRoutine(DisplayScatter(scatter, view));
                break;
            case WIN_TYPE.BONUS when win is BonusWin bonus:
                currentBonusWin = bonus;
                view.Pause();
                StartRoutine(DisplayBonus(bonus, view));
                break;
            case WIN_TYPE.JACKPOT when win is JackpotWin jackpot:
                view.Pause();
                StartRoutine(DisplayJackpotWin(jackpot, view));
                Report("JACKPOT", ("win", amount), ("jackpot_type", jackpot.JackpotType.ToString()));
                SendRoomEvent("JACKPOT_WIN");
                break;
            case WIN_TYPE.MYSTERY_BOX when win is MysteryBoxWin box:
                view.Pause();
                StartRoutine(DisplayMysteryBoxWin(box.getWinAmount(), view));
                Report("MYSTERY_BOX", ("win", amount));
                break;
            case WIN_TYPE.BIG_WIN when win is BigWin big:
                view.Pause();
                StartRoutine(DisplayBigWin(big, view));
                Report("BIG_WIN", ("win", amount), ("type", big.getBigWinType().ToString()));
                // A big win of type NONE is still displayed and reported; only the room event is
                // left out.
                if (big.getBigWinType() != BIG_WIN_TYPE.NONE)
                {
                    SendRoomEvent(big.getBigWinType().ToString());
                }

                break;
            case WIN_TYPE.LEVEL_UP when win is LevelUp:
                view.Pause();
                StartRoutine(DisplayLevelUp(win.getWinAmount(), view));
                Report("LEVEL_UP", ("win", amount));
                SendRoomEvent("LEVEL_UP");
                break;
            case WIN_TYPE.FLYING_SACK when win is FlyingSackWin sack:
                // The sack pauses under its own key, and onFlyingSackEnd continues with that same
                // key. Changing one without the other leaves this pause without its match.
                view.Pause(FLYING_SACK_PAUSE_KEY);
                StartRoutine(DisplayFlyingSack(sack.getWinAmount(), sack.getSackWinType(), view));
                Report(sack.getSackWinType() == SackWinType.PREMIUM ? "FLYING_PREMIUM_SACK" : "FLYING_SACK", ("win", amount));
                break;
            case WIN_TYPE.SIDE_EXPERIENCE:
                DisplaySideExperienceWin(win, view);
                break;
            case WIN_TYPE.LINE:
                // onSpinResultDisplay has the line wins in hand, so adding them here would count
                // them twice.
                break;
            default:
                LogManager.sharedManager.LogError($"{machineTag}: a win of type {win.getWinType()} came as {win.GetType().Name}; it is skipped");
                break;
        }
    }

    /// <summary>Shows <see cref="currentWinAmount"/> in the win box (fast while a follow-up spin is pending).</summary>
    public void setWinAmount(eWinTextAnimationType animationType)
    {
        // A pending follow-up spin overrides the animation the caller asked for; without a spin
        // service the caller's choice stands.
        var type = spinService != null && spinService.hasFollowUpSpin() != FOLLOW_UP_SPIN_TYPE.NONE ? eWinTextAnimationType.FAST : animationType;
        machineGUI?.setWinAmount(currentWinAmount, getTotalBetWithFeatureTax(), type);
    }

    /// <summary>The line-win sound of the result: random, or by how many bets per line it pays against the result's thresholds.</summary>
    public void PlayLineWinSound(ISpinResult spinResult)
    {
        var sound = LineWinSoundOf(spinResult);
        if (sound != null)
        {
            SoundManager.instance?.playEffect(sound, machineTag);
        }
    }

    /// <summary>The sound <see cref="PlayLineWinSound"/> plays for the result; none below a win of 1 or with the win box's counter sound.</summary>
    public string? LineWinSoundOf(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (spinResult.lineWinAmount < 1 || machineSettings == null || machineSettings.data.useWinboxCounterSound)
        {
            return null;
        }

        if (machineSettings.data.useRandomWinSounds)
        {
            return getRandomWinSound();
        }

        var bet = getBet();
        // A bet of 0 gives a ratio of 0 instead of a division by zero. With a bet of 10 and
        // thresholds of 3 and 8, a win of 30 gives 3 and the first sound, 50 gives 5 and the
        // second, 100 gives 10 and the third. A ratio equal to a threshold stays in the lower
        // step.
        var ratio = bet == 0 ? 0 : spinResult.lineWinAmount / bet;
        // Both thresholds are tested, so a high threshold set below the low one cannot bring the
        // top sound early: with low 8 and high 3, a ratio of 5 still gets the first sound.
        if (ratio > spinResult.lowPayoutThreshold && ratio > spinResult.highPayoutThreshold)
        {
            return WIN_SOUND_3;
        }

        return ratio > spinResult.lowPayoutThreshold ? WIN_SOUND_2 : WIN_SOUND_1;
    }

    /// <summary>One of the machine's random win sounds, or "win_sound_1" when it lists none.</summary>
    public string getRandomWinSound()
    {
        var list = machineSettings?.RANDOM_SOUNDS_LIST;
        // An empty list has no valid index to draw, so it is caught before the random pick.
        if (list == null || list.Count == 0)
        {
            return WIN_SOUND_1;
        }

        return list[Engine.Random.Next(0, list.Count)];
    }

    /// <summary>
    /// The count must match exactly: a line of six symbols does not pass as five of a kind. Scatter
    /// and bonus lines are passed over whatever their length.
    /// </summary>
    private static bool HasXOfAKind(ISpinResult spinResult, int count)
    {
        foreach (var line in spinResult.lineWinsList)
        {
            if (line.winningSymbols.Count == count && line.symbolType != SYMBOLS.SCATTER && line.symbolType != SYMBOLS.BONUS)
            {
                return true;
            }
        }

        return false;
    }

    // Every displayer gets the win-gain and free-spins actions; those that claim the win show it, and
    // the view goes on when the last of them has ended.
    private void DisplaySideExperienceWin(IWin win, IMachineView view) =>
        SideExperienceWinDisplay.Show(sideExperienceManager, view, win, isStopSpinPressed, AddToWinBox, UpdateFreeSpinsState, AddToWinBox);

    /// <summary>
    /// Handed to the side-experience displayers as a callback. It takes an increment, not a total:
    /// calls with 20 and then 30 raise the box by 50.
    /// </summary>
    private void AddToWinBox(long amount)
    {
        currentWinAmount += amount;
        setWinAmount(eWinTextAnimationType.REGULAR);
    }

    // Room events go to the shared machine room only outside the trail map; a failure to send is ignored.
    private void SendRoomEvent(string eventName)
    {
        if (isTrailContext)
        {
            return;
        }

        // The event is sent from inside onWin, after the display routine has started. An exception
        // let through would travel up into the view's win event, so it ends here as a warning.
        try
        {
            MachinePorts.NeighboursOrRecorder.SendRoomEvent(machineTag, eventName);
        }
        catch (Exception e)
        {
            LogManager.sharedManager.LogWarnning($"{machineTag}: the room event {eventName} was not sent: {e.Message}");
        }
    }

    /// <summary>
    /// The invariant culture keeps reported numbers alike whatever the device's language; 1250000
    /// becomes "1250000".
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
