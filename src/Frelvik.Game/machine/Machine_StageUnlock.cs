using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string STAGE_UNLOCK_SCREEN = "StageUnlockScreen";
    public const string SMALL_STAGE_UNLOCK = "SmallStageUnlock";

    // A level was reached since the last announcement; the machines it unlocks are told at the next spin end without free spins.
    private bool levelUnlocksPending;

    /// <summary>Whether the unlock screens only acknowledge: the machine was opened inside a trail challenge.</summary>
    public bool IsUnlockReadOnly => stageData?.getStageDataType() == eStageDataType.CHALLENGE_DATA;

    /// <summary>
    /// Announces the machines the level just reached unlocked: all of them in queued corner popups
    /// when the machine asks for the small form or the player minimised the unlock screen, otherwise
    /// the first one (unless it is this machine) in the big screen through the pause queue. Each
    /// announced machine is marked opened, so it is announced once.
    /// </summary>
    public void displayMachinesUnlocked()
    {
        if (player == null || machineSettings == null)
        {
            return;
        }

        if (MachinePorts.StageUnlocks.ValueOrNull is not { } unlocks)
        {
            LogManager.sharedManager.LogError($"{machineTag}: no unlock announcements are installed; the machines this level unlocked are not told");
            return;
        }

        var unlocked = unlocks.getNewMachinesUnlockedForPlayer(player);
        if (unlocked.Count == 0)
        {
            return;
        }

        var configuration = machineSettings.data.levelUpConfiguration;
        if (configuration.useSmallUnlockPopup || player.minimizeStageUnlockScreen)
        {
            ShowSmallUnlocks(unlocks, unlocked);
            return;
        }

        var first = unlocked[0];
        if (first == machineTag)
        {
            return;
        }

        unlocks.markAnnounced(first);
        var announcement = Announcement(first);
        addPauseLauncher(STAGE_UNLOCK_SCREEN, screen => unlocks.setUpBigUnlock(screen, announcement));
    }

    /// <summary>An unlock screen asks to leave for <paramref name="stageName"/>: the exit question decides; "no" resets the screen.</summary>
    public void onWillChangeStageFromUnlock(string stageName, IStageUnlock source)
    {
        ArgumentNullException.ThrowIfNull(source);
        OnExitStage(leave =>
        {
            if (!leave)
            {
                source.Reset();
                return;
            }

            CleanupBeforeExit();
            HandOnDailyMissionsData(stageName);
            source.ChangeStage(stageName);
        });
    }

    // The player's choice of minimised unlock screens, and the level-up's too when the machine shares them.
    private void onMinimizedStageUnlockValueChanged(bool minimized)
    {
        if (player == null)
        {
            return;
        }

        player.minimizeStageUnlockScreen = minimized;
        if (machineSettings?.data.levelUpConfiguration.useLvlMinimizeForStageUnlock == true)
        {
            player.minimizeLevelUpScreen = minimized;
        }
    }

    private MachineUnlockAnnouncement Announcement(string stageName) => new(
        stageName,
        player!,
        isAutoSpinOn,
        IsUnlockReadOnly,
        machineSettings?.data.levelUpConfiguration.useLvlMinimizeForStageUnlock == true,
        onMinimizedStageUnlockValueChanged,
        onWillChangeStageFromUnlock);

    private void ShowSmallUnlocks(IMachineStageUnlocks unlocks, IReadOnlyList<string> unlocked)
    {
        if (ResourceManager.sharedManager.LoadPrefab(SMALL_STAGE_UNLOCK, machineTag) is not { } template)
        {
            LogManager.sharedManager.LogError($"{machineTag}: the template '{SMALL_STAGE_UNLOCK}' is missing; the unlocked machines are not told");
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        if (popup.GetInChildren<AbstractMinimizedScreen>(includeInactive: true) is not { } screen
            || !unlocks.setUpSmallUnlock(screen, Announcement(unlocked[0]), unlocked))
        {
            LogManager.sharedManager.LogError($"{machineTag}: the template '{SMALL_STAGE_UNLOCK}' holds no unlock popups; the unlocked machines are not told");
            popup.Destroy();
            return;
        }

        foreach (var stage in unlocked)
        {
            unlocks.markAnnounced(stage);
        }

        screen.IsReadOnly = IsUnlockReadOnly;
        if (MinimizedScreenManager.Slot.ValueOrNull is { } manager)
        {
            manager.PushScreen(screen, false);
        }
        else
        {
            LogManager.sharedManager.LogError($"{machineTag}: no minimised-screen queue; the unlock popups show at once");
            screen.displayScreen();
        }
    }

    // A spin ended: a level reached during it (or its free spins) announces its machines once the free spins are over.
    private void AnnounceLevelUnlocksAtSpinEnd()
    {
        if (!levelUnlocksPending || (spinService?.getCurrentFreeSpins() ?? 0) > 0)
        {
            return;
        }

        levelUnlocksPending = false;
        if (machineSettings?.data.levelUpConfiguration.hasStageUnlockPopup == true)
        {
            displayMachinesUnlocked();
        }
    }
}
