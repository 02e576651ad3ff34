using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    /// <summary>The scene a machine that uses scenes loads before its level-up screen.</summary>
    public const string LEVEL_UP_SCENE = "SceneLevelUp";

    /// <summary>
    /// The level-up screen for the next level with its bonus of <paramref name="winAmount"/> coins;
    /// the level itself changes when the screen calls back. A machine that uses scenes first puts its
    /// level-up scene ("SceneLevelUp") under its object and waits a frame. A screen that cannot be
    /// shown calls back at once.
    /// </summary>
    public IEnumerator DisplayLevelUp(long winAmount, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (machineSettings?.data.levelUpConfiguration.shouldPlayDefaultLevelUpSound == true)
        {
            SoundManager.instance?.playLevelUpSound(machineTag);
        }

        SceneObject? scene = null;
        if (machineSettings?.data.useScenesInsteadOfScreens == true)
        {
            if (ResourceManager.sharedManager.LoadPrefab(LEVEL_UP_SCENE, machineTag) is { } original)
            {
                scene = Engine.Instantiate(original);
                scene.SetParent(Object, keepWorldPosition: true);
                yield return null;
            }
            else
            {
                LogManager.sharedManager.LogError($"{machineTag}: the level-up scene '{LEVEL_UP_SCENE}' is missing");
            }
        }

        var newLevel = (player?.getLevel() ?? 0) + 1;
        LevelUpScreens.Open(
            machineSettings,
            machineGUI,
            newLevel,
            winAmount,
            () =>
            {
                // The scene goes once its screen has gone; a banner still showing takes it along when the machine goes.
                if (scene is { IsAlive: true } && scene.GetInChildren<AbstractMinimizedScreen>(includeInactive: true) == null)
                {
                    scene.Destroy();
                }

                OnLevelUpScreenClose(winAmount, view);
            },
            isAutoSpinOn,
            player?.minimizeLevelUpScreen ?? false,
            onMinimizedLevelUpValueChanged,
            Object,
            balanceTierComponent != null);
    }

    /// <summary>The player changed the level-up screen's form: it is stored, and for the stage unlock screens too when the machine asks.</summary>
    public void onMinimizedLevelUpValueChanged(bool value)
    {
        if (player == null)
        {
            return;
        }

        player.minimizeLevelUpScreen = value;
        if (machineSettings?.data.levelUpConfiguration.useLvlMinimizeForStageUnlock == true)
        {
            player.minimizeStageUnlockScreen = value;
        }
    }

    /// <summary>After the level-up (and any loyalty tier-up) screen: the new level and the bonus coins in one commit, and the view goes on.</summary>
    public void onLevelUpScreenClosed(long winAmount, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        PlayerCommit.Run(player, () => ApplyLevelUp(winAmount));
        ContinueAfterLevelUp(winAmount, view);
    }

    // The level-up's changes to the player: the new level (with what it unlocks) and its coins.
    private void ApplyLevelUp(long winAmount)
    {
        var neighbours = MachinePorts.NeighboursOrRecorder;
        neighbours.ShowInterstitial("Level Up");
        processLevel();
        neighbours.showPromotion("Level Up");
        player?.addBalance(winAmount);
    }

    private void ContinueAfterLevelUp(long winAmount, IMachineView view)
    {
        if (machineSettings?.data.levelUpConfiguration.shouldShootCoinsOnCollect != true)
        {
            machineGUI?.addToDisplayedBalance(winAmount, 1f);
        }

        view.Continue();
        SoundManager.instance?.playSpinSound(machineTag, machineSettings?.data.RandomSpinSounds);
    }

    /// <summary>
    /// Raises the player's level when the score has reached it and applies what the new level
    /// unlocks: outside follow-up spins, a new bet either raises the bet (auto-raise on) or is only
    /// shown as the new maximum; a raise refreshes the bets and stops auto-spin.
    /// </summary>
    public void processLevel()
    {
        if (player == null || !LevelComponent.shouldLevelUp(player))
        {
            return;
        }

        player.levelUp();
        levelUnlocksPending = true;
        var level = player.getLevel();
        machineGUI?.setScore(player.getScore(), level, true);
        machineGUI?.setLevel(level);
        if (spinService?.hasFollowUpSpin() is { } followUp && followUp != FOLLOW_UP_SPIN_TYPE.NONE)
        {
            return;
        }

        if (!LevelComponent.hasBetUnlock(level))
        {
            return;
        }

        if (GameConfig.data?.useDurmastCasinoLevelCalculations == true)
        {
            if (IsPremiumMachine)
            {
                return;
            }

            minimumBetForMachine = LevelComponent.getMinimumBetByLevel(level);
            currentBetIndex = Math.Max(currentBetIndex, LevelComponent.getMinimumIndexbyAmount(minimumBetForMachine));
            player.setLastBetIndex(currentBetIndex);
        }
        else
        {
            if (!ShouldAutoRaiseBet)
            {
                machineGUI?.showNewMaxBet();
                updateBetButtonsState();
                return;
            }

            if (machineSettings?.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS)
            {
                return;
            }

            var low = LevelComponent.getMinimumIndexbyAmount(minimumBetForMachine);
            var top = LevelComponent.getMaxBetIndexForLevel(level);
            if (balanceTierComponent is { } tiers && tiers.getTierMinBetIndex() >= low)
            {
                top = tiers.getTierMaxBetIndex();
                low = tiers.getTierMinBetIndex();
            }

            if (low < top)
            {
                currentBetIndex = top;
                player.setLastBetIndex(currentBetIndex);
            }
        }

        refreshGUIBetInfo();
        updateBetButtonsState();
        StopAutoSpin();
    }

    // The level-up screen closed: loyalty points for the level first (their tier-up screen closes
    // before the level changes); without a tier-up the points, the level and its coins are one commit.
    private void OnLevelUpScreenClose(long winAmount, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var tierRose = false;
        var loyalty = LoyaltyManager.Instance;
        PlayerCommit.Run(player, () =>
        {
            if (loyalty is not null && loyalty.IsEnabled() && player != null)
            {
                var points = loyalty.GetLevelUpLoyaltyPointsRewardAmount(player.getLevel());
                tierRose = loyalty.UpdateLoyaltyPoints(points, eUpdateLoyaltyPointsType.Add);
                Report("LOYALTY_POINTS_ADDED", ("win_amount", Text(points)), ("source", "level_up"));
            }

            if (!tierRose)
            {
                ApplyLevelUp(winAmount);
            }
        });
        if (tierRose)
        {
            loyalty!.DisplayTierUpScreen(() => onLevelUpScreenClosed(winAmount, view));
            return;
        }

        ContinueAfterLevelUp(winAmount, view);
    }
}
