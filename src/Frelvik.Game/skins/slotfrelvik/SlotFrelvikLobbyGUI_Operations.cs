/*
 * Passes the lobby's level, balance, lock and download news on to the widgets and tiles on screen.
 * Tiles exist only for built pages, so lock states are kept in lockDictionary and running
 * downloads in currentlyDownloadingStages, and LoadPage reads both when it builds another page. A
 * download goes from onStageDownloadStarted through setStageDownloadProgress to
 * onStageDownloadCompleted; after a failure the tile is given back when the failure popup closes.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.SlotFrelvik;

public sealed partial class SlotFrelvikLobbyGUI
{
    public const float BALANCE_COUNT_SECONDS = 1f;
    public const float COLLECT_COINS_SECONDS = 2f;
    public const int COLLECT_COINS = 20;
    public const float FAILED_POPUP_TOWARDS_CAMERA = 5f;

    public override void setLevelProgress(int level, long progress)
    {
        EnsureCreated();
        guiLevelComponent?.setScore(progress, level);
    }

    public override void setLevel(int level)
    {
        EnsureCreated();
        guiLevelComponent?.setLevel(level);
        this.level = level;
    }

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        collectButton?.Display(canCollect, collectTimeString);
        collectButton?.setEnabled(canCollect);
    }

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    public override void setBalance(long balance) => setBalance(balance, BALANCE_COUNT_SECONDS);

    public override void setBalanceImmediate(long balance)
    {
        EnsureCreated();
        guiBalanceComponent?.setImmediate(balance);
        this.balance = balance;
    }

    /// <summary>
    /// The balance field takes the final amount at once, while the component gets the duration to
    /// count over, so the field can be ahead of the number on screen.
    /// </summary>
    public override void setBalance(long balance, float duration)
    {
        EnsureCreated();
        guiBalanceComponent?.setBalance(balance, duration);
        this.balance = balance;
    }

    /// <summary>Twenty coins over 2 s from the collect button to the balance.</summary>
    public override void shootCoinsAnimation()
    {
        if (collectButton is null || balanceTextObject is null)
        {
            return;
        }

        Tools.ShootCoinsAt(collectButton.Object.Position + zOrderForCoinShooting, balanceTextObject.Position + zOrderForCoinShooting, COLLECT_COINS_SECONDS, COLLECT_COINS, this);
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        // Both ends get the same depth, one unit below the source's Z, so the coins fly in a flat
        // plane: from (2, 3, -4) to a balance text at (5, 6, 0) they go from (2, 3, -5) to (5, 6,
        // -5). Without a balance text they head for X 0, Y 0.
        var z = shootingSourcePosition.Z - 1f;
        var to = balanceTextObject?.Position ?? Vector3.Zero;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins, this);
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
        // Stored even when the machine has no tile on the current page; LoadPage applies it once
        // that page is built.
        lockDictionary[stageName] = isLocked;
        ButtonOf(stageName)?.updateLockState(isLocked);
    }

    public override void setStagesRequirements(List<Kernel.Config.StageRequirements> listOfRequirements)
    {
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        AddDownload(stageName);
        ButtonOf(stageName)?.setStageDownloadProgress(progress);
    }

    public override void onStageDownloadStarted(string stageName)
    {
        AddDownload(stageName);
        // Despite its name, the overload without arguments starts the tile's download display and
        // disables its button; the overload with a result ends both.
        ButtonOf(stageName)?.onStageDownloadCompleted();
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        // Removed before the outcome is looked at, so a page built while the failure popup is open
        // does not start the download display again.
        currentlyDownloadingStages.Remove(stageName);
        if (downloadSucceeded)
        {
            ButtonOf(stageName)?.onStageDownloadCompleted(true, resultString);
            return;
        }

        SetUIStatus(false);
        // The tile is looked up when the popup closes, not now: a page turn in between may have
        // replaced it, or left the stage without a tile, in which case nothing is called.
        ShowFailedPopup(() =>
        {
            SetUIStatus(true);
            ButtonOf(stageName)?.onStageDownloadCompleted(false, resultString);
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        // False changes nothing, so LoadPage can call this for every stage; a running display is
        // ended through onStageDownloadCompleted.
        if (isDownloading)
        {
            ButtonOf(stageName)?.setStageDownloadStatus(true);
        }
    }

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    public override void SetUIStatus(bool enabled)
    {
    }

    // This lobby plays nothing in or out: both complete at once (the base never completes, so a
    // stage change that waits for them would wait for ever).
    public override void runStageEnterAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void runStageExitAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    private void AddDownload(string stageName)
    {
        // The start and each progress report come through here, so the check keeps one entry per
        // stage and the single Remove on completion clears it.
        if (!currentlyDownloadingStages.Contains(stageName))
        {
            currentlyDownloadingStages.Add(stageName);
        }
    }

    private void ShowFailedPopup(Action onClose)
    {
        if (_downloadFailedPopupTemplate is null)
        {
            LogManager.sharedManager.LogError("SlotFrelvikLobbyGUI: no download-failed popup to show; the tile is given back at once");
            onClose();
            return;
        }

        var popup = Engine.Instantiate(_downloadFailedPopupTemplate, Object);
        popup.SetActive(true);
        // Moved after instantiation, relative to where the template put it: a popup at Z 10 ends
        // at Z 5.
        popup.Position = popup.Position with { Z = popup.Position.Z - FAILED_POPUP_TOWARDS_CAMERA };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("SlotFrelvikLobbyGUI: the download-failed popup cannot be shown; the tile is given back at once");
            popup.Destroy();
            // Each path that cannot show the notice must still call onClose, because that callback
            // alone re-enables the tile after a failed download.
            onClose();
            return;
        }

        notice.Show(onClose);
    }
}
