/*
 * Carries out the hub's actions: it plays a box's reward, closes the hub, switches boxes and
 * toggles the info screen. The button handlers lead into Close and SwitchBox, while
 * ShowLockBoxReward is called from outside and signals its end through a callback. The closed and
 * isSwitching flags keep a close or a switch from running twice. A switch ends by setting the
 * group id and calling BuildView on the stored missions.
 */
using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.LockBoxes;

public sealed partial class LockBoxesView
{
    /// <summary>
    /// Opens the current box on the reward: coins (with their sound, the "LOCK_BOX_TRY" report and the
    /// coin shot) or nothing; any other kind has no opening and completes at once, so input comes back.
    /// </summary>
    public void ShowLockBoxReward(eRewardedItemType rewardType, long rewardValue, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var box = m_CurrentContentItem;
        // No current box is reported as gold; any box other than the first is reported as silver.
        var type = box == null || box == m_LockBoxesContentItems.FirstOrDefault() ? "gold" : "silver";
        switch (rewardType)
        {
            case eRewardedItemType.Coins:
                SoundManager.instance?.playEffect(m_PickSoundReward);
                LockBoxesManager.Report("LOCK_BOX_TRY", ("type", type), ("collectamount", rewardValue.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                Play(box, rewardType, rewardValue, parentGUIExtension, onComplete);
                break;
            case eRewardedItemType.None:
                SoundManager.instance?.playEffect(m_PickSoundNoReward);
                LockBoxesManager.Report("LOCK_BOX_TRY", ("type", type));
                Play(box, rewardType, rewardValue, null, onComplete);
                break;
            default:
                Kernel.Logging.LogManager.sharedManager.LogWarnning("DailyMissions - a lock box holds a " + rewardType + " reward the hub cannot show; it ends at once");
                // The callback must run here too, since LockBoxesViewsManager releases the input
                // it blocked only inside it.
                onComplete();
                break;
        }
    }

    private static void Play(LockBoxesContentItem? box, eRewardedItemType type, long value, Machines.Hud.IGUIExtension? gui, Action onComplete)
    {
        // With no box to animate, the callback still runs so that the caller can finish.
        if (box == null)
        {
            onComplete();
            return;
        }

        box.Play(type, value, gui, onComplete);
    }

    /// <summary>Closes the hub: the preview's close binding goes, the close is reported and the screen closes; then <paramref name="onClose"/>.</summary>
    public void Close(Action? onClose)
    {
        UnbindPreviewClose();
        closeButtonClicked(onClose);
    }

    public void closeButtonClicked(Action? onClose)
    {
        // A repeated close returns here without running its onClose.
        if (closed)
        {
            return;
        }

        // Set before the event, so a handler that checks IsClosed or closes again finds the hub
        // already closed.
        closed = true;
        onScreenClosed?.Invoke();
        // The keys are counted from the missions of the last BuildView call.
        var missions = previousPackData;
        LockBoxesManager.Report(
            "LOCK_BOX_HUB_CLOSE",
            ("silver_key", missions.Count(m => m.GroupId == BundledPackLockBoxesData.SILVER_GROUP && m.IsFinallyCompleted).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("gold_key", missions.Count(m => m.GroupId == BundledPackLockBoxesData.GOLD_GROUP && m.IsFinallyCompleted).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // With a Screen component, input and onClose wait for its close callback; without one the
        // object is destroyed and both follow at once.
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close(() =>
            {
                EnableInput();
                onClose?.Invoke();
            });
        }
        else
        {
            Object.Destroy();
            EnableInput();
            onClose?.Invoke();
        }
    }

    /// <summary>Switches to the gold (<paramref name="toGold"/>) or silver box: the wands fade, the hats leave and come back, the view rebuilds; input is held for the whole 4.5 s.</summary>
    public void SwitchBox(bool toGold)
    {
        // Switch reads indexes 0 and 1, so fewer than two boxes would throw there.
        if (isSwitching || m_LockBoxesContentItems.Count < 2)
        {
            return;
        }

        StartRoutine(Switch(toGold));
    }

    private IEnumerator Switch(bool toGold)
    {
        isSwitching = true;
        BlockInput();
        if (m_ItemsContainer != null)
        {
            // Runs beside the hat animation; its 0.5 s end well inside the first 1.5 s step.
            StartRoutine(LockBoxesMotion.FadeAll(m_ItemsContainer, 0f, 0.5f));
        }

        m_LockBoxesContentItems[1].animateHatExit();
        m_LockBoxesContentItems[0].animateHatExit();
        yield return Wait.Seconds(SWITCH_STEP);
        // The boxes swap between the hats' exit and their entry, and the group id changes a step
        // later.
        m_LockBoxesContentItems[toGold ? 0 : 1].Object.SetActive(true);
        m_LockBoxesContentItems[toGold ? 1 : 0].Object.SetActive(false);
        m_LockBoxesContentItems[0].animateHatEnter();
        m_LockBoxesContentItems[1].animateHatEnter();
        yield return Wait.Seconds(SWITCH_STEP);
        // Must precede BuildView, which picks the box and filters the missions by this id. The
        // rebuild replaces the faded tiles with new ones when it lays out a row.
        m_CurrentMissionsGroupId = toGold ? BundledPackLockBoxesData.GOLD_GROUP : BundledPackLockBoxesData.SILVER_GROUP;
        BuildView(previousPackData);

        // The third step, which brings the hold to 3 * 1.5 = 4.5 s before input returns.
        yield return Wait.Seconds(SWITCH_STEP);
        isSwitching = false;
        EnableInput();
    }

    private void OnGoldHat(UiButton _) => SwitchBox(toGold: true);

    private void OnSilverHat(UiButton _) => SwitchBox(toGold: false);

    private void ShowInfo(UiButton _) => infoScreen?.SetActive(true);

    private void HideInfo(UiButton _) => infoScreen?.SetActive(false);

    private void OnCloseClicked(UiButton _) => Close(null);

    private void OnPreviewClose(UiButton _) => Close(null);

    private void UnbindPreviewClose()
    {
        if (previewCloseBound && m_TabsPreviewCloseButton != null)
        {
            m_TabsPreviewCloseButton.Clicked -= OnPreviewClose;
        }

        // Clearing the flag makes a second call harmless, as when OnDestroyed follows Close, and
        // lets BuildPreview hook the button again.
        previewCloseBound = false;
    }

    private static void BlockInput()
    {
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.blockInput();
        }
    }

    private static void EnableInput()
    {
        if (ScreenManager.Exists)
        {
            ScreenManager.sharedManager.enableInput();
        }
    }
}
