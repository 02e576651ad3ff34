/*
 * Carries out the lobby's orders on the screen: balance and level go to their display components,
 * lock and download changes to every panel of the named machine. A download runs through
 * onStageDownloadStarted, setStageDownloadProgress and onStageDownloadCompleted, which keep
 * stageDownloadInfoDict in step with the panels. A failed download leaves the panels in their
 * download look until the failure notice closes. The stage launch, enter and exit sequences have
 * no animation here and complete at once, because their callers wait for the callback.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Nimbrel;

public sealed partial class NimbrelLobbyGui
{
    public const float BALANCE_SECONDS = 1f;
    public const float FAILURE_POPUP_Z_OFFSET = 10f;

    public override void setLevelProgress(int level, long progress) => guiLevelComponent?.setScore(progress, level);

    public override void setLevel(int level) => guiLevelComponent?.setLevel(level);

    public override void setBalance(long balance) => guiBalanceComponent?.setBalance(balance, BALANCE_SECONDS);

    public override void setBalance(long balance, float duration) => guiBalanceComponent?.setBalance(balance, duration);

    public override void setBalanceImmediate(long balance) => guiBalanceComponent?.setImmediate(balance);

    /// <summary>
    /// Each call also re-arms the button: updateCollectState clears the mark that blocks a second
    /// press.
    /// </summary>
    public override void setCollectState(bool canCollect, string collectTimeString) => collectButton?.updateCollectState(canCollect, collectTimeString);

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    // The panels have no enabled state of their own: a panel ignores presses only while locked or downloading.
    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
    }

    public override void shootCoinsAnimation()
    {
        if (collectButton is null || balanceTextObject is null)
        {
            return;
        }

        Tools.ShootCoinsAt(collectButton.Object.Position, balanceTextObject.Position, 2f, 15);
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        // Both ends get the same z, one below the source's, so the coins fly in one plane: a
        // source at z 5 gives a flight at z 4. Without a balance text they aim at x 0, y 0.
        var z = shootingSourcePosition.Z - 1f;
        var to = balanceTextObject?.Position ?? Vector3.Zero;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins);
    }

    /// <summary>
    /// Keeps the caller's list itself, or an empty one for null; the panels keep the requirements
    /// SetUp gave them.
    /// </summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements) => stageRequirements = listOfRequirements ?? [];

    public override void setStageLockState(string stageName, bool isLocked)
    {
        foreach (var panel in panelsOf(stageName))
        {
            panel.updateLockState(isLocked);
        }
    }

    public override void onStageDownloadStarted(string stageName)
    {
        // A repeated start replaces the entry, so its progress begins at 0 again.
        stageDownloadInfoDict[stageName] = new StageDownloadInformation { isDownloading = true, downloadProgress = 0f };
        foreach (var panel in panelsOf(stageName))
        {
            panel.onStageDownloadStarted();
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        // Progress without a recorded start creates no entry, but the panels still show it.
        if (stageDownloadInfoDict.TryGetValue(stageName, out var info))
        {
            info.downloadProgress = progress;
        }

        foreach (var panel in panelsOf(stageName))
        {
            panel.setStageDownloadProgress(progress);
        }
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        // Removed before the notice opens, so downloads no longer lists the stage while its panels
        // still look busy.
        stageDownloadInfoDict.Remove(stageName);
        var panels = panelsOf(stageName);
        if (downloadSucceeded)
        {
            foreach (var panel in panels)
            {
                panel.onStageDownloadCompleted(true, resultString);
            }

            return;
        }

        // The panels are released only when the notice closes; until then m_IsDownloading keeps
        // them from opening the machine.
        ShowDownloadFailedPopup(() =>
        {
            foreach (var panel in panels)
            {
                panel.onStageDownloadCompleted(false, resultString);
            }
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        // Only true is acted on; a download's end comes through onStageDownloadCompleted. This
        // path adds no entry to stageDownloadInfoDict.
        if (!isDownloading)
        {
            return;
        }

        foreach (var panel in panelsOf(stageName))
        {
            panel.onStageDownloadStarted();
        }
    }

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    // The base never completes these, and the stage change would wait for ever.
    public override void runStageEnterAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void runStageExitAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void SetUIStatus(bool enabled)
    {
        // Only these two buttons follow the status; the collect button and the panels do not.
        coinsStoreButton?.Enabled = enabled;
        settingsButton?.Enabled = enabled;
    }

    /// <summary>The level (from 1) and the balance (from 1), with group separators, joined by " AND " when both are there.</summary>
    protected override string getLockedString(int requiredLevel, long requiredBalance) => LockedText(requiredLevel, requiredBalance);

    /// <summary>
    /// LockedText(1200, 50000) gives "1,200 AND 50,000", LockedText(5, 0) gives "5", and
    /// LockedText(0, 0) gives an empty string.
    /// </summary>
    public static string LockedText(int requiredLevel, long requiredBalance)
    {
        var level = requiredLevel >= 1 ? requiredLevel.ToString("N0", CultureInfo.InvariantCulture) : string.Empty;
        var balance = requiredBalance >= 1 ? requiredBalance.ToString("N0", CultureInfo.InvariantCulture) : string.Empty;
        return level + (level.Length > 0 && balance.Length > 0 ? " AND " : string.Empty) + balance;
    }

    /// <summary>
    /// Each path either calls onClose or hands it to the notice, since the caller restores the
    /// panels in it.
    /// </summary>
    public void ShowDownloadFailedPopup(Action onClose)
    {
        var template = Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab(Lobbies.Gui.FVLobbyGUI.DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError("NimbrelLobbyGui: no download failure notice to show; the panels are restored at once");
            onClose();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.SetActive(true);
        // Lowers the popup's z by 10 from where the prefab placed it, leaving x and y alone.
        popup.Position = popup.Position with { Z = popup.Position.Z - FAILURE_POPUP_Z_OFFSET };
        // A popup without this component could not report its closing, so it is destroyed and
        // counted as closed at once.
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            popup.Destroy();
            onClose();
            return;
        }

        // From here on, the panels are restored when the notice invokes onClose.
        notice.Show(onClose);
    }
}
