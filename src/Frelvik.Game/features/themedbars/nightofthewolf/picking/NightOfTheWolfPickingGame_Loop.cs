/*
 * Runs the picking game as coroutines that hand over through shared flags. runGameLoop fades the
 * wolves in, then holds one round per entry of clicksArray, each lasting until isWaitingForPick
 * turns false. Meanwhile blinkRoutine runs for as long as isGameRunning stays set. After the last
 * pick the decoys and the summary start on separate waits, and onCollect leads from the summary to
 * delayExit. The collected and exiting flags let those two closing steps take effect once,
 * although several paths reach them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;

/// <summary>The picking game's rounds: the wolves appear, each pick waits for the player, the decoys, the summary and the close.</summary>
public sealed partial class NightOfTheWolfPickingGame
{
    private IEnumerator runGameLoop()
    {
        foreach (var button in buttonsArray)
        {
            ItemOf(button)?.revealFadedWolf();
        }

        yield return Wait.Seconds(WOLVES_IN_WAIT);
        isGameRunning = true;
        StartRoutine(blinkRoutine());
        for (var pick = 0; pick < clicksArray.Length; pick++)
        {
            // The flag goes up before the buttons are enabled, so a pick made from here on finds
            // the round already waiting.
            isWaitingForPick = true;
            foreach (var button in clickableItems)
            {
                button.Enabled = true;
            }

            yield return Wait.Until(() => !isWaitingForPick);
            yield return Wait.Seconds(AFTER_PICK_WAIT);
        }

        // Clearing this ends blinkRoutine at its next check, which can come up to
        // BLINK_EVERY_SECONDS later.
        isGameRunning = false;
        // Started, not awaited: DECOYS_WAIT and SUMMARY_WAIT both count from this moment.
        StartRoutine(runNonPickedSymbols());
        yield return Wait.Seconds(SUMMARY_WAIT);
        ShowSummary();
    }

    private IEnumerator blinkRoutine()
    {
        while (isGameRunning)
        {
            // An empty list has no index to draw, so the blink is skipped while the loop keeps
            // running.
            if (clickableItems.Count > 0)
            {
                ItemOf(clickableItems[Engine.Random.Next(0, clickableItems.Count)])?.blink();
            }

            yield return Wait.Seconds(BLINK_EVERY_SECONDS);
        }
    }

    private IEnumerator runNonPickedSymbols()
    {
        yield return Wait.Seconds(DECOYS_WAIT);
        foreach (var button in clickableItems)
        {
            ItemOf(button)?.showWolf(Engine.Random.Next(DECOY_MIN, DECOY_MAX_EXCLUSIVE), false);
        }
    }

    private IEnumerator multiplierChangeRoutine()
    {
        yield return Wait.Seconds(MULTIPLIER_CHANGE_WAIT);
        if (multiplierShown is not { IsAlive: true } shown)
        {
            yield break;
        }

        // Built before the tween starts, so the label shows the multiplier as it stood here even
        // if currentMultiplier changes during the shrink.
        var text = "X" + currentMultiplier.ToString(CultureInfo.InvariantCulture);
        new Tween(shown.Object, MULTIPLIER_SCALE_SECONDS)
        {
            Ease = Ease.BackIn,
            OnComplete = _ =>
            {
                // The text is swapped at the end of the shrink, when x and y scale are 0, so the
                // change itself is not seen.
                shown.Text = text;
                new Tween(shown.Object, MULTIPLIER_SCALE_SECONDS) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)).Play();
            },
        }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))).Play();
    }

    // The summary of reward × multiplier; its collect (answered once) closes it, and its close the game.
    private void ShowSummary()
    {
        var sound = SoundManager.Slot.ValueOrNull;
        if (summaryScreenPrefab is null)
        {
            Engine.Log.Error("The wolf picking game has no summary; it closes with the bar's reward");
            StartRoutine(delayExit());
            return;
        }

        var shown = Engine.Instantiate(summaryScreenPrefab, Object);
        shown.SetActive(true);
        sound?.playEffect(winSound);
        summary = shown.GetInChildren<NightOfTheWolfBonusSummary>(includeInactive: true);
        var summaryScreen = shown.Get<Screen>() ?? shown.GetInChildren<Screen>(includeInactive: true);
        summaryScreen?.onClose += _ => StartRoutine(delayExit());
        var button = summary?.collect ?? shown.GetInChildren<UiButton>(includeInactive: true);
        button?.Clicked += _ => onCollect(summaryScreen, shown);
        summary?.runSummary(totalMultiplierValue, totalWinValue, SummaryTotal(totalWinValue, totalMultiplierValue), 0);
        // Without a button nobody could collect, and without a screen no close event would arrive,
        // so the collect step is run directly.
        if (button is null || summaryScreen is null)
        {
            Engine.Log.Error("The wolf picking game's summary has no collect button or screen; it closes with the bar's reward");
            onCollect(summaryScreen, shown);
        }
    }

    /// <summary>The summary's total: the base reward times the multiplier, in 64-bit coins (the most a long holds at worst).</summary>
    public static long SummaryTotal(long winValue, int multiplier)
    {
        // A 64-bit value times a 32-bit one needs at most 95 bits plus sign, so the Int128 product
        // cannot overflow. For example 500 × 3 gives 1500, while long.MaxValue × 2 is clamped to
        // long.MaxValue.
        var total = (Int128)winValue * multiplier;
        return total > long.MaxValue ? long.MaxValue : total < long.MinValue ? long.MinValue : (long)total;
    }

    private void onCollect(Screen? summaryScreen, SceneObject shown)
    {
        if (collected)
        {
            return;
        }

        collected = true;
        SoundManager.Slot.ValueOrNull?.playEffect(collectWinSound);
        // Closing the screen raises onClose, which starts delayExit; the other branch has no such
        // event and must start it itself.
        if (summaryScreen is { IsAlive: true })
        {
            summaryScreen.Close();
        }
        else
        {
            if (shown.IsAlive)
            {
                shown.Destroy();
            }

            StartRoutine(delayExit());
        }
    }

    private IEnumerator delayExit()
    {
        // Both the screen's close event and the fallbacks can start this routine, so a second run
        // stops before fading the music or closing again.
        if (exiting)
        {
            yield break;
        }

        exiting = true;
        SoundManager.Slot.ValueOrNull?.fadeOutBackgroundMusic(MUSIC_FADE_SECONDS);
        yield return Wait.Seconds(EXIT_WAIT);
        if (screen is { IsAlive: true })
        {
            screen.Close();
        }
        else if (Object.IsAlive)
        {
            Object.Destroy();
        }
    }
}
