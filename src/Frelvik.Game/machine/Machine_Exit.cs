using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string PROGRESS_LOSS_DIALOG = "Progress Loss";
    public const string PROGRESS_LOSS_TEXT = "YOU WILL LOSE ALL YOUR POSTCARD PIECES IF YOU EXIT THE MACHINE";
    public const string EXIT_STAGE_EVENT = "STAGE_EXIT_TO_LOBBY";

    // Set once the machine is being left, so a second exit does nothing.
    private bool isLeaving;

    // Set when the leaving after a challenge has begun (it may wait for the tier-up screen).
    private bool leavingAfterChallenge;

    /// <summary>
    /// The device back key: swallowed while the bonus selection is open; offered to the displays; ignored (swallowed, so it
    /// asks nothing) while the view is held, during a spin or when a screen covers the exit button; otherwise it leaves the machine
    /// room and the machine at once, without the question about lost feature progress that the exit
    /// button asks.
    /// </summary>
    public override bool OnBackButtonPress()
    {
        if (BonusSelectionScreenConfiguration.Slot.ValueOrNull is { HasBonusSelectionScreen: true } && m_BonusSelectionObject != null)
        {
            return true;
        }

        // A display standing over the exit button (the duel's forfeit question) answers the key as its cover answers a tap.
        if (sideExperienceManager.handleBackKey())
        {
            return true;
        }

        // Ignored, and so swallowed: passed on, the key would ask whether to quit the game while the
        // reels spin or a bonus stands over the machine.
        if (machineView?.isPaused() == true || isDuringSpin || !IsExitButtonUncovered())
        {
            return true;
        }

        LeaveSocialRoomOnBack();
        ExitStage();
        return true;
    }

    /// <summary>Asks whether the stage may be left and answers through <paramref name="decision"/>; while the question is up, a second ask is dropped.</summary>
    public void OnExitStage(Action<bool> decision)
    {
        ArgumentNullException.ThrowIfNull(decision);
        if (!sideExperienceManager.shouldPromptProgressLoss())
        {
            decision(true);
            return;
        }

        var dialogs = DialogManager.Slot.ValueOrNull;
        if (dialogs?.isDialogDisplayed(PROGRESS_LOSS_DIALOG) == true)
        {
            return;
        }

        var dialog = dialogs?.displayDialog(PROGRESS_LOSS_DIALOG, PROGRESS_LOSS_TEXT, "EXIT", "CANCEL", machineTag, true);
        if (dialog == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: could not ask about the progress that would be lost; leaving without asking");
            decision(true);
            return;
        }

        dialog.onButton1Press = () => decision(true);
        dialog.onButton2Press = () => decision(false);
    }

    /// <summary>
    /// Leaves the machine: clean-up, the features' data for the next stage kept as its pending
    /// data, and the switch (through the stage loader when the build has one) to the lobby it came
    /// from, or else the lobby the login opens.
    /// </summary>
    public void ExitStage() => ExitStage(null);

    // Leaves with <paramref name="carried"/> for the stage the machine goes to (a gift the player
    // takes along); it goes before the features' own data, which is logged as dropped.
    private void ExitStage(IStageData? carried)
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        var neighbours = MachinePorts.NeighboursOrRecorder;
        neighbours.startTransition();
        neighbours.showPromotion("Exit Machine");
        CleanupBeforeExit();
        var stageData = sideExperienceManager.handleExitStageData();
        if (MachinePorts.App.ValueOrNull is { } app)
        {
            var target = ExitTarget(app);
            if (carried != null && stageData != null)
            {
                LogManager.sharedManager.LogError($"{machineTag}: the features' data for the next stage gives way to the gift the player takes along");
            }

            if ((carried ?? stageData) is { } pending)
            {
                app.setPendingStageData(target, pending);
            }

            if (GameConfig.data?.HAS_STAGE_LOADER == true)
            {
                app.LoadStage(target);
            }
            else
            {
                app.ReplaceStage(target);
            }
        }
        else
        {
            LogManager.sharedManager.LogError($"{machineTag}: no app to leave the machine through");
        }

        Report(EXIT_STAGE_EVENT, ("stage_entered", machineTag));
    }

    // The lobby the machine was opened from, or the lobby the login opens (a challenge map or a
    // promotion before the machine sends it there, never back to the login).
    private static string ExitTarget(IMachineApp app)
    {
        var previous = app.PreviousStageName;
        return !string.IsNullOrEmpty(previous) && app.IsLobbyStage(previous) ? previous : app.LoginLobbyName;
    }

    /// <summary>
    /// Leaves for the trail once a challenge is done (its complete screen's exit), with the
    /// features' data for the trail; when the player has just moved up a balance tier, after the
    /// tier-up screen.
    /// </summary>
    public void LeaveAfterChallenge()
    {
        // Asked again while the tier-up screen is up: the leaving already waits for it.
        if (isLeaving || leavingAfterChallenge)
        {
            return;
        }

        leavingAfterChallenge = true;
        if (didTierUp && !IsTierTutorialShowing && balanceTierComponent != null)
        {
            CelebrateTierUp(ExitStage);
            return;
        }

        ExitStage();
    }

    /// <summary>The HUD's exit (more games, or back) button: with a lobby it leaves the machine room, asks about lost progress, then leaves; without one it shows the more games.</summary>
    public void moreGamesPressed()
    {
        if (GameConfig.data?.HAS_LOBBY == false)
        {
            ShowMoreGames();
            return;
        }

        LeaveSocialRoomOnBack();
        AskAndExit();
    }

    /// <summary>What leaving stops: the view's win display, the displayers, then the engine's features.</summary>
    public void CleanupBeforeExit()
    {
        machineView?.onMachineExit();
        sideExperienceManager.handleMachineExit();
        spinService?.onMachineExit();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            StoreHeldChanges();
        }

        spinService?.onApplicationPause(paused);
        if (!paused)
        {
            checkInternetConnectivity();
            MachinePorts.Offers.ValueOrNull?.PollDynamicOfferOnResume(this);
        }
    }

    private void AskAndExit()
    {
        if (isLeaving)
        {
            return;
        }

        OnExitStage(mayLeave =>
        {
            if (mayLeave)
            {
                ExitStage();
            }
        });
    }

    // The exit button is the first thing a ray from the screens' front depth meets at its centre: no screen covers it.
    private bool IsExitButtonUncovered()
    {
        if (machineGUI?.moreGamesButton is not { } button || !button.Object.ActiveInHierarchy)
        {
            return false;
        }

        var centre = button.Object.Position;
        foreach (var hit in Engine.HitTestAll(new Vector2(centre.X, centre.Y)))
        {
            if (hit.Collider.Depth >= ScreenManager.MAX_Z_ORDER)
            {
                return IsWithin(hit.Collider.Object, button.Object);
            }
        }

        return false;
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var current = hit; current != null; current = current.Parent)
        {
            if (current == target)
            {
                return true;
            }
        }

        return false;
    }
}
