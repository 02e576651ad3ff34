using System.Collections;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string BONUS_TEMPLATE = "bonus";

    // The view the bonus holds, whether its end is still owed, and the bonus object made for it.
    private IMachineView? bonusView;
    private bool isBonusEndPending;
    private SceneObject? createdBonusObject;

    // Counts launches, so that a hand-back of an earlier launch cannot end the running one.
    private int bonusLaunch;

    /// <summary>
    /// Starts the bonus game of <paramref name="bonusWin"/>: through the selection screen when the
    /// build has one, else the bonus under the machine or the machine's "bonus" template. When none
    /// can be shown the bonus ends at once with score 0, so the engine and the view go on.
    /// </summary>
    public IEnumerator DisplayBonus(BonusWin bonusWin) => DisplayBonus(bonusWin, machineView);

    private IEnumerator DisplayBonus(BonusWin bonusWin, IMachineView? view)
    {
        ArgumentNullException.ThrowIfNull(bonusWin);
        bonusView = view;
        isBonusEndPending = true;
        bonusLaunch++;
        MachinePorts.NeighboursOrRecorder.PauseShowingSlidingOffers();
        if (bonusWin.HasWinningSymbolsCombination)
        {
            yield return Wait.Seconds(2);
        }

        // A tester's pick from the debug menu plays in place of the machine's own bonus.
        if (debugMenu?.TakeBonusPick() is { } pick)
        {
            if (LaunchChosenBonus(pick, bonusWin))
            {
                yield break;
            }

            LogManager.sharedManager.LogError($"{machineTag}: the picked bonus '{pick}' has no template or no bonus game; the machine's own bonus plays");
        }

        var selection = BonusSelectionScreenConfiguration.Slot.ValueOrNull;
        if (selection is { HasBonusSelectionScreen: true } && !selection.MachinesToExcludeFromBonusSelection.Contains(machineTag)
            && OpenBonusSelection(selection, bonusWin))
        {
            yield break;
        }

        var bonus = Object.GetAllInChildren<AbstractBonus>(includeInactive: true).FirstOrDefault(b => !b.HasEnded);
        if (bonus == null && ResourceManager.sharedManager.LoadPrefab(BONUS_TEMPLATE, machineTag) is { } template)
        {
            createdBonusObject = Engine.Instantiate(template, Object);
            bonus = createdBonusObject.Get<AbstractBonus>() ?? createdBonusObject.GetInChildren<AbstractBonus>(includeInactive: true);
        }

        if (bonus == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: no bonus game to show (none under the machine, no \"{BONUS_TEMPLATE}\" template); the bonus ends with score 0");
            onBonusEnded(0);
            yield break;
        }

        LaunchBonus(bonus, bonusWin);
    }

    // In builds with the selection screen, the selectable bonus games load when the machine opens.
    private static void LoadSelectableBonuses(string tag)
    {
        if (BonusSelectionScreenConfiguration.Slot.ValueOrNull is { HasBonusSelectionScreen: true } && BonusesLoaderManager.Slot.ValueOrNull is { } loader)
        {
            loader.LoadBonuses(true, tag);
        }
    }

    /// <summary>The bonus game's end: the engine pays the score, "BONUS" is reported and the bonus win shows.</summary>
    public void onBonusEnded(long bonusScore)
    {
        if (!isBonusEndPending)
        {
            LogManager.sharedManager.LogWarnning($"{machineTag}: a bonus end ({bonusScore}) came with no bonus running or after the bonus was handed back; ignored");
            return;
        }

        isBonusEndPending = false;
        MachinePorts.NeighboursOrRecorder.ContinueShowingSlidingOffers();
        isShowingBonus = false;
        socialMachineMenu?.SetCoveredByBonus(false);
        if (debugMenu != null)
        {
            debugMenu.SkipBonusButtonState(false);
            debugMenu.hideMenuState(true);
        }

        var result = spinService?.addBonusToSpinResult(bonusScore);
        if (result != null)
        {
            bonusView?.changeSpinResult(result);
        }

        var bonusWin = result?.bonusResult?.bonusWin ?? 0;
        var parameters = new List<(string, string)>
        {
            ("score", Text(bonusScore)),
            ("time_in_seconds", Text((long)(Engine.WallClock.UtcNow - bonusStartTime).TotalSeconds)),
            ("win_amount", Text(bonusWin)),
        };
        if (result?.bonusResult?.reportParameters is { } extra)
        {
            foreach (var (key, value) in extra)
            {
                if (parameters.All(p => p.Item1 != key))
                {
                    parameters.Add((key, value));
                }
            }
        }

        Report("BONUS", [.. parameters]);
        showBonusWin(bonusWin);
        if (m_BonusSelectionObject != null)
        {
            m_BonusSelectionObject.Destroy();
            m_BonusSelectionObject = null;
        }

        if (createdBonusObject != null)
        {
            createdBonusObject.Destroy();
            createdBonusObject = null;
        }
    }

    /// <summary>Ends a showing bonus at once with its starting score (the automatic player's skip).</summary>
    public void closeBonusScreen()
    {
        if (isShowingBonus && currentBonusWin != null)
        {
            SoundManager.instance?.crossInSpinSound();
            onBonusEnded(currentBonusWin.Score);
        }
    }

    /// <summary>The bonus-win screen; its close adds the win to the win box and lets the view go on.</summary>
    public void showBonusWin(long i_BonusWin)
    {
        var view = bonusView;
        var screen = WinBonusScreen.Create(machineTag, Object);
        screen.BonusWin = i_BonusWin;
        screen.IsAutoSpin = isAutoSpinOn;
        screen.onClosePressed += () =>
        {
            currentWinAmount += i_BonusWin;
            setWinAmount(eWinTextAnimationType.FAST);
            view?.Continue();
            MachinePorts.NeighboursOrRecorder.LogRatingEvent(eRateUsEvents.BONUS_WIN);
        };
    }

    // A game chosen on the selection screen comes in a bundle of its own, so its sounds and music
    // load under that bundle's name; the machine's own game loads them under the machine's tag.
    private void LaunchBonus(AbstractBonus bonus, BonusWin bonusWin, string? requestTag = null)
    {
        bonus.ShouldShowInstructions = false;
        if (player != null && !player.hasSeenBonus())
        {
            bonus.ShouldShowInstructions = true;
            player.setHasSeenBonus(true);
        }

        isShowingBonus = true;
        socialMachineMenu?.SetCoveredByBonus(true);
        if (debugMenu != null)
        {
            debugMenu.SkipBonusButtonState(true);
            debugMenu.bonusScreen = bonus.Object;
            debugMenu.hideMenuState(false);
        }

        bonus.SetResourceRequestTag(requestTag ?? machineTag);
        bonus.SetBonusDenominator(machineSettings?.LOWEST_BONUS_DENOMINATION ?? 1);
        bonusStartTime = Engine.WallClock.UtcNow;
        bonus.SetupBonus(bonusWin.BonusResultData);
        var launch = bonusLaunch;
        bonus.StartBonus(bonusWin.Score, score =>
        {
            if (launch != bonusLaunch)
            {
                LogManager.sharedManager.LogWarnning($"{machineTag}: a hand-back of an earlier bonus came ({score}); ignored");
                return;
            }

            onBonusEnded(score);
        });
    }

    // The selection screen, when its template is there and the bonus games are loaded; false when
    // it cannot open (logged), and the machine's own bonus plays instead.
    private bool OpenBonusSelection(BonusSelectionScreenConfiguration selection, BonusWin bonusWin)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(BonusSelectionScreen.TEMPLATE, selection.BonusSelectionLoadTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError("bonusSelectionPrefab is null");
            return false;
        }

        if (BonusesLoaderManager.Slot.ValueOrNull is not { } loader || !loader.TryGetLoadedBonuses(out BonusesSelectionData bonuses))
        {
            LogManager.sharedManager.LogError($"{machineTag}: the bonus games of the selection screen are not loaded; the machine's own bonus plays");
            return false;
        }

        m_BonusSelectionObject = Engine.Instantiate(template, Object);
        var screen = m_BonusSelectionObject.Get<BonusSelectionScreen>() ?? m_BonusSelectionObject.GetInChildren<BonusSelectionScreen>(includeInactive: true);
        if (screen == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: the bonus selection template has no selection screen; the machine's own bonus plays");
            m_BonusSelectionObject.Destroy();
            m_BonusSelectionObject = null;
            return false;
        }

        screen.Open(bonuses, bonusName =>
        {
            if (!LaunchChosenBonus(bonusName, bonusWin))
            {
                LogManager.sharedManager.LogError($"{machineTag}: the chosen bonus '{bonusName}' has no template or no bonus game; the bonus ends with score 0");
                onBonusEnded(0);
            }
        });
        return true;
    }

    // A chosen bonus game comes from its own bundle's template (named after it) and plays with the
    // spin's score; false, with nothing made, when the name has no template or no bonus game.
    private bool LaunchChosenBonus(string bonusName, BonusWin bonusWin)
    {
        if (ResourceManager.sharedManager.LoadPrefab(bonusName, bonusName) is not { } chosen)
        {
            return false;
        }

        var created = Engine.Instantiate(chosen, Object);
        if ((created.Get<AbstractBonus>() ?? created.GetInChildren<AbstractBonus>(includeInactive: true)) is not { } bonus)
        {
            created.Destroy();
            return false;
        }

        createdBonusObject = created;
        LaunchBonus(bonus, bonusWin, bonusName);
        return true;
    }
}
