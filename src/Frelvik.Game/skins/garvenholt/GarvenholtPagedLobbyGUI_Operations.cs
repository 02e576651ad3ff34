/*
 * Puts the lobby's state on the screen: balance, level, collect button, and each machine's lock
 * and download state, along with the coin showers and the download failure popup. Balance and
 * level calls go to the two components built in OnCreated and do nothing while those are null.
 * Stage calls find their tiles by machine name through buttonsOf, so all tiles of one machine
 * change together. The enter and exit sequences and the failure popup run their callback at once
 * when there is nothing to play or show, so a caller waiting on it still continues.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Garvenholt;

public abstract partial class GarvenholtPagedLobbyGUI<TButton>
{
    public const int SHOWER_COINS = 15;
    /// <summary>
    /// One coin takes 0.1 s of flight and 0.045 s of pause, so the whole shower of 15 lasts 15 x
    /// 0.145 = 2.175 s.
    /// </summary>
    public const float SHOWER_FLIGHT_SECONDS = 0.1f;
    public const float SHOWER_PAUSE_SECONDS = 0.045f;
    public const float BALANCE_COUNT_SECONDS = 1f;

    /// <summary>
    /// The component takes the progress first and the level second, the reverse of this method's
    /// own order.
    /// </summary>
    public override void setLevelProgress(int level, long progress) => guiLevelComponent?.setScore(progress, level);

    public override void setLevel(int level) => guiLevelComponent?.setLevel(level);

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        // The skin draws the state and the time text first; whether the button takes a press is
        // set separately, as SetUIStatus also does.
        DisplayCollect(canCollect, collectTimeString);
        EnableCollect(canCollect);
    }

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    /// <summary>
    /// Callers that give no duration get the one-second count; setBalanceImmediate is the way to
    /// skip counting.
    /// </summary>
    public override void setBalance(long balance) => setBalance(balance, BALANCE_COUNT_SECONDS);

    public override void setBalanceImmediate(long balance) => guiBalanceComponent?.setImmediate(balance);

    public override void setBalance(long balance, float duration) => guiBalanceComponent?.setBalance(balance, duration);

    // A premium purchase or gift still pays; this lobby shows no premium balance, so its shot has no look.
    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
    }

    /// <summary>
    /// Falls back to the origin when the skin has no collect object, so callers need no null check.
    /// </summary>
    public override Vector3 getCollectButtonPosition() => CollectObject?.Position ?? Vector3.Zero;

    /// <summary>Fifteen coins fly one after another from the collect button to the balance, each chiming as it lands.</summary>
    public override void shootCoinsAnimation()
    {
        if (coinToShootTemplate is null)
        {
            return;
        }

        var from = CollectObject?.Position ?? Vector3.Zero;
        var to = balanceTextObject?.Position ?? Vector3.Zero;
        var chain = new TweenChain();
        for (var i = 0; i < SHOWER_COINS; i++)
        {
            // All the coins are made before the chain plays and wait hidden at the start point;
            // each shows only when its own flight begins. The variable is declared inside the
            // loop, so each pair of callbacks keeps its own coin.
            var coin = Engine.Instantiate(coinToShootTemplate, Object);
            coin.SetActive(false);
            coin.Position = from;
            chain.Append(new Tween(coin, SHOWER_FLIGHT_SECONDS)
            {
                Ease = Ease.Linear,
                OnBegin = _ => coin.SetActive(true),
                OnComplete = _ =>
                {
                    SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COIN_HIT_BALANCE);
                    coin.Destroy();
                },
            }.Add(new PositionProperty(to)));
            // A tween without a property moves nothing and only holds the chain back before the
            // next coin starts.
            chain.Append(new Tween(coin, SHOWER_PAUSE_SECONDS));
        }

        chain.Play();
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        // Start and end share one depth, a unit in front of the source, so the coins do not drift
        // in depth: a source at Z 0 flies at -1 whatever the balance text's Z is.
        var z = shootingSourcePosition.Z - 1f;
        var to = balanceTextObject?.Position ?? Vector3.Zero;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins, this);
    }

    /// <summary>Each tile takes the lock text and level of the first requirement naming its machine; one without keeps its values.</summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        ArgumentNullException.ThrowIfNull(listOfRequirements);
        foreach (var button in Buttons)
        {
            // Names are compared by exact case, and when two requirements name the same machine
            // the earlier one in the list wins.
            if (listOfRequirements.FirstOrDefault(r => string.Equals(r.stageName, button.machineName, StringComparison.Ordinal)) is { } requirement)
            {
                // The text comes from LockedText: level 0 with a balance of 50000 gives "50,000",
                // without " AND ".
                button.init(getLockedString(requirement.requiredLevel, requirement.requiredBalance), requirement.requiredLevel);
            }
        }
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
        foreach (var button in buttonsOf(stageName))
        {
            button.updateLockState(isLocked);
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        foreach (var button in buttonsOf(stageName))
        {
            button.setStageDownloadProgress(progress);
        }
    }

    public override void onStageDownloadStarted(string stageName)
    {
        foreach (var button in buttonsOf(stageName))
        {
            button.onStageDownloadStarted();
        }
    }

    /// <summary>A failed download keeps the download look until the failure popup has closed.</summary>
    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        // Holds the completion so that it can run now or after the popup closes; the tiles are
        // looked up when it runs, not when it is declared.
        void Complete()
        {
            foreach (var button in buttonsOf(stageName))
            {
                button.onStageDownloadCompleted(downloadSucceeded, resultString);
            }
        }

        if (downloadSucceeded)
        {
            Complete();
            return;
        }

        ShowDownloadFailedPopup(Complete);
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        // Only the start is handled; a false value changes nothing, because the end of a download
        // arrives through onStageDownloadCompleted with its result.
        if (isDownloading)
        {
            onStageDownloadStarted(stageName);
        }
    }

    /// <summary>
    /// A stage that no tile shows is not entered when its download ends.
    /// </summary>
    public override bool ShouldEnterStageAfterDownload(string stage) => buttonsOf(stage).Count > 0;

    /// <summary>
    /// There is no launch animation in this lobby, so the callback runs before this method returns.
    /// </summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    public override void runStageEnterAnimationSequence(Action? onCompletion)
    {
        // With a controller, running the callback becomes the controller's job; it must not be run
        // here as well, or the completion would happen twice.
        if (_inOutAnimationController is { } controller)
        {
            controller.RunStageEnterAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    public override void runStageExitAnimationSequence(Action? onCompletion)
    {
        if (_inOutAnimationController is { } controller)
        {
            controller.RunStageExitAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    public override void SetUIStatus(bool enabled)
    {
        Log("set ui status");
        coinsStoreButton?.Enabled = enabled;
        EnableCollect(enabled);
        settingsButton?.Enabled = enabled;
        moreGamesButton?.Enabled = enabled;
        // Mapped leaves out tiles without a machine name. Those were disabled when the tiles were
        // taken, and enabling the screen must not make them pressable.
        foreach (var button in Mapped)
        {
            button.setButtonStatus(enabled);
        }
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
        if (fbConnectButtonObject is null)
        {
            return;
        }

        // The gift is set to idle before its object is activated, so it is already in that state
        // when it appears; hiding needs no such step.
        if (isActive)
        {
            fbConnectButtonObject.Get<GarvenholtLobbyGiftScript>()?.ShowIdle();
        }

        fbConnectButtonObject.SetActive(isActive);
    }

    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
        foreach (var button in Buttons)
        {
            button.setButtonStatus(isEnabled);
        }
    }

    /// <summary>A chapter's download ended: on failure the screen takes input again and the failure popup shows.</summary>
    public void HandleChapterDownloadCompletion(string stageName, bool downloadSucceeded, string? resultString)
    {
        // Success needs nothing here. On failure the controls come back before the popup opens,
        // and no callback is passed because no tile waits for the close.
        if (!downloadSucceeded)
        {
            SetUIStatus(true);
            ShowDownloadFailedPopup(null);
        }
    }

    /// <summary>The failure popup in front of the screen; <paramref name="onClose"/> runs once it closed (at once when there is none to show, logged).</summary>
    public void ShowDownloadFailedPopup(Action? onClose)
    {
        // A template set on the screen wins over the prefab, which is loaded by name under this
        // lobby's tag.
        var template = _downloadFailedPopupTemplate ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": no download failure popup to show; the tiles are restored at once");
            onClose?.Invoke();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.SetActive(true);
        // A lower Z is nearer the viewer, so a popup created at Z 0 moves to -10, in front of the
        // tiles.
        popup.Position = popup.Position with { Z = popup.Position.Z - 10f };
        // The search includes inactive children, so a notice that starts hidden inside the popup
        // is still found.
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": the download failure popup cannot be shown; the tiles are restored at once");
            // Without a notice nothing could report the close, so the popup is removed and the
            // callback runs now; otherwise the tiles would keep their download look.
            popup.Destroy();
            onClose?.Invoke();
            return;
        }

        notice.Show(() => onClose?.Invoke());
    }
}
