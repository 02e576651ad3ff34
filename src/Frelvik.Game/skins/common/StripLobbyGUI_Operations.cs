/*
 * Carries out what the lobby core asks of a strip lobby's screen: it passes progress and balances
 * to the widgets, flies coins, and keeps the machine buttons in step with locks and downloads.
 * Stage calls find their buttons by stage name and pass the change on to them.
 * stageDownloadInfoDict ties the download calls together: a start adds an entry, progress updates
 * it and completion removes it, and while it exists a lock change adds no download mark. A skin
 * may leave out the balance, level and collect widgets, as calls to a null one do nothing.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Common;

public abstract partial class StripLobbyGUI<TButton>
{
    public const string COIN_TEMPLATE = "coinToShoot";
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";
    public const string COIN_HIT_SOUND = "Sounds/coin_hit_balance_tune";
    public const int SHOWER_COINS = 30;
    /// <summary>
    /// Flight and pause together give each coin about 0.039 s, so a shower of 30 lasts about 1.18
    /// s.
    /// </summary>
    public const float SHOWER_FLIGHT_SECONDS = 1f / 30f;
    public const float SHOWER_PAUSE_SECONDS = 0.006f;
    /// <summary>
    /// Longer than the 0.039 s or so between two landings: one interval spans about six coins of a
    /// shower.
    /// </summary>
    public const float COIN_HIT_BLOCK_SECONDS = 0.25f;
    public static readonly Vector3 DownloadMarkOffset = new(0f, 7f, -1.1f);

    /// <summary>Whether a button with a download mark is also greyed (Brackmere).</summary>
    protected abstract bool GreysMarkedButtons { get; }

    public override void setLevelProgress(int level, long progress) => guiLevelComponent?.setScore(progress, level);

    public override void setLevel(int level) => guiLevelComponent?.setLevel(level);

    /// <summary>
    /// A null time string is turned into an empty one before it reaches the collect widget.
    /// </summary>
    public override void setCollectState(bool canCollect, string collectTimeString) => Collect?.Display(canCollect, collectTimeString ?? string.Empty);

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    /// <summary>
    /// Callers that give no duration get one second; setBalanceImmediate is the call for a change
    /// without a duration.
    /// </summary>
    public override void setBalance(long balance) => guiBalanceComponent?.setBalance(balance, 1f);

    public override void setBalance(long balance, float duration) => guiBalanceComponent?.setBalance(balance, duration);

    public override void setBalanceImmediate(long balance) => guiBalanceComponent?.setImmediate(balance);

    public override void setPremiumBalance(long balance) => guiPremiumBalanceComponent?.setBalance(balance, 1f);

    public override void setPremiumBalance(long balance, float duration) => guiPremiumBalanceComponent?.setBalance(balance, duration);

    public override void setPremiumBalanceImmediate(long balance) => guiPremiumBalanceComponent?.setImmediate(balance);

    /// <summary>Thirty coins of 1/30 s each from the collect button to the balance (or the shine), chiming as each lands.</summary>
    public override void shootCoinsAnimation()
    {
        // With no resource manager or no coin prefab the shower is skipped; the balance itself is
        // set by other calls, so it does not depend on the coins.
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(COIN_TEMPLATE, LobbyTag ?? string.Empty);
        if (template == null)
        {
            return;
        }

        // The shine is preferred as the target, then the balance text, then the world origin. The
        // point is read once, so coins already queued keep flying to it even if the bar moves.
        var target = m_CoinShineAnimator?.Object.Position ?? balanceText?.Object.Position ?? Vector3.Zero;
        var start = Collect?.shootCoinsStartPos ?? Object.Position;
        var chain = new TweenChain();
        for (var i = 0; i < SHOWER_COINS; i++)
        {
            var coin = Engine.Instantiate(template, Object);
            // The copies are all made before the chain plays, so each stays hidden at the start
            // point until its own flight begins; otherwise the whole pile would be seen waiting
            // there.
            coin.SetActive(false);
            coin.Position = start;
            // Flights and pauses go into one chain, so coins leave one after another. The coin
            // variable belongs to a single loop pass, which lets each callback show and destroy
            // its own coin.
            chain.Append(new Tween(coin, SHOWER_FLIGHT_SECONDS)
            {
                OnBegin = _ => coin.SetActive(true),
                OnComplete = _ =>
                {
                    m_CoinShineAnimator?.Play();
                    SoundManager.Slot.ValueOrNull?.playEffectAndBlockForInterval(COIN_HIT_SOUND, LobbyTag ?? string.Empty, COIN_HIT_BLOCK_SECONDS);
                    coin.Destroy();
                },
            }.Add(new PositionProperty(target)));
            chain.Append(new Tween(coin, SHOWER_PAUSE_SECONDS));
        }

        chain.Play();
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        // Both ends get the same Z, one less than the source's, so the flight stays in one plane:
        // a source at Z -5 gives a start and an end at Z -6, with only X and Y taken from the
        // balance text.
        var z = shootingSourcePosition.Z - 1f;
        var to = balanceText?.Object.Position ?? Vector3.Zero;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins, this);
    }

    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        // Unlike the ordinary coins, which fall back to the origin, premium coins are not flown at
        // all when there is no text to fly to.
        if (premiumBalanceText == null)
        {
            return;
        }

        var z = shootingSourcePosition.Z - 1f;
        var to = premiumBalanceText.Object.Position;
        Tools.ShootPremiumCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins, this);
    }

    /// <summary>Each button takes the first requirement naming its stage and that requirement's lock line; one without keeps both.</summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        ArgumentNullException.ThrowIfNull(listOfRequirements);
        foreach (var button in Buttons)
        {
            // Names are compared by exact case, and a later duplicate for the same stage is
            // ignored. The lock line is built here from the level and balance, so it must be set
            // again whenever the requirements change.
            if (listOfRequirements.FirstOrDefault(r => string.Equals(r.stageName, button.machineName, StringComparison.Ordinal)) is { } requirement)
            {
                button.RequirementsForStage = requirement;
                button.lockedString = getLockedString(requirement.requiredLevel, requirement.requiredBalance);
            }
        }
    }

    protected override string getLockedString(int requiredLevel, long requiredBalance) => StripLobbyTexts.LockedString(requiredLevel, requiredBalance);

    /// <summary>The lock line of these requirements (as the lobby core asks for it).</summary>
    public string LockedStringOf(int requiredLevel, long requiredBalance) => getLockedString(requiredLevel, requiredBalance);

    public override void setStageLockState(string stageName, bool isLocked)
    {
        foreach (var button in buttonsOf(stageName))
        {
            button.updateLockState(isLocked);
            // A stage that is downloading already shows its progress, so it gets no mark. The lock
            // state is updated first because setDownloadIndicationForButton refuses a button that
            // is still locked.
            if (!stageDownloadInfoDict.ContainsKey(stageName))
            {
                setDownloadIndicationForButton(button);
            }
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        // Progress for a stage without an entry still reaches the buttons, but no entry is created
        // for it.
        if (stageDownloadInfoDict.TryGetValue(stageName, out var info))
        {
            info.downloadProgress = progress;
        }

        foreach (var button in buttonsOf(stageName))
        {
            button.setStageDownloadProgress(progress);
        }
    }

    public override void onStageDownloadStarted(string stageName)
    {
        // A repeated start replaces the entry, which puts the stored progress back to 0.
        stageDownloadInfoDict[stageName] = new StageDownloadInformation { isDownloading = true, downloadProgress = 0f };
        foreach (var button in buttonsOf(stageName))
        {
            button.onStageDownloadStarted();
        }
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        // Removed on success and failure alike, so that a later lock change may mark the stage's
        // buttons again.
        stageDownloadInfoDict.Remove(stageName);
        var stageButtons = buttonsOf(stageName);
        if (downloadSucceeded)
        {
            foreach (var button in stageButtons)
            {
                button.onStageDownloadCompleted(true, resultString);
            }

            return;
        }

        // After a failure the buttons are told only once the notice closes, or at once if it
        // cannot be shown.
        ShowDownloadFailedPopup(() =>
        {
            // The screen may lose buttons while the notice is open, so destroyed ones are passed
            // over.
            foreach (var button in stageButtons.Where(b => b.IsAlive))
            {
                button.onStageDownloadCompleted(false, resultString);
            }
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        // Only a running download is acted on here; the end of one comes through
        // onStageDownloadCompleted, which also knows whether it succeeded.
        if (!isDownloading)
        {
            return;
        }

        foreach (var button in buttonsOf(stageName))
        {
            button.onStageDownloadStarted();
        }
    }

    /// <summary>A chapter's download ended: on failure the controls come back and the failure notice shows.</summary>
    public void HandleChapterDownloadCompletion(string stageName, bool downloadSucceeded, string? resultString)
    {
        if (downloadSucceeded)
        {
            return;
        }

        // The controls are enabled before the notice opens, so nothing is left to do on its
        // closing and null is passed.
        SetUIStatus(true);
        ShowDownloadFailedPopup(null);
    }

    /// <summary>The download-failed notice in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action? onClose)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": no download failure notice to show; the machine buttons are restored at once");
            // The callback must run on the failing paths too: onStageDownloadCompleted relies on
            // it to take its buttons out of their downloading state.
            onClose?.Invoke();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        popup.Position = popup.Position with { Z = popup.Position.Z - 10f };
        // The prefab must carry a component that can show the notice, and an inactive child
        // counts. Without one the copy is destroyed, so no dead popup stays over the lobby.
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError(GetType().Name + ": the download failure notice cannot be shown; the machine buttons are restored at once");
            popup.Destroy();
            onClose?.Invoke();
            return;
        }

        notice.Show(() => onClose?.Invoke());
    }

    /// <summary>Marks a button whose unlocked machine still has to be downloaded (once per button).</summary>
    public void setDownloadIndicationForButton(TButton machineButton)
    {
        ArgumentNullException.ThrowIfNull(machineButton);
        var entry = GameConfig.data?.STAGES_REQUIREMENTS.FirstOrDefault(r => string.Equals(r.stageName, machineButton.machineName, StringComparison.Ordinal));
        // A mark needs a configured stage, an unlocked button that is neither marked nor
        // downloading, a template, and a bundle manager that reports a download is needed. A
        // missing manager yields null, which counts as no download. The check on
        // downloadIndication makes repeated calls harmless.
        if (entry == null || machineButton.downloadIndication != null || machineButton.isMachineLocked() || machineButton.isDownloading
            || downloadMarkTemplate == null || AssetBundleManager.Slot.ValueOrNull?.needToDownloadStage(entry) != true)
        {
            return;
        }

        var mark = Engine.Instantiate(downloadMarkTemplate, machineButton.Object);
        // StripLobbyPieces.DownloadMark builds its mark inactive, so a copy of it has to be
        // switched on.
        mark.SetActive(true);
        // World positions are added: a button at (-570, 10, 0) gets its mark at (-570, 17, -1.1).
        mark.Position = machineButton.Object.Position + DownloadMarkOffset;
        machineButton.downloadIndication = mark;
        // An override of OnMarked runs only if the skin also returns true from GreysMarkedButtons.
        if (GreysMarkedButtons)
        {
            OnMarked(machineButton);
        }
    }

    /// <summary>What a skin does to a button it marks (Brackmere greys it).</summary>
    protected virtual void OnMarked(TButton machineButton)
    {
    }

    /// <summary>
    /// There is no launch animation, so completion is reported at once; a caller waiting for it
    /// would otherwise never go on.
    /// </summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    // These lobbies play no enter or exit: both complete at once, so the stage change goes on.
    public override void runStageEnterAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    public override void runStageExitAnimationSequence(Action? onCompletion) => onCompletion?.Invoke();

    /// <summary>
    /// Switches the store, settings and more-games buttons as well as the machines;
    /// setStagesButtonEnabledStatus is the narrower call that leaves those three alone.
    /// </summary>
    public override void SetUIStatus(bool enabled)
    {
        coinsStoreButton?.Enabled = enabled;
        settingsButton?.Enabled = enabled;
        moreGamesButton?.Enabled = enabled;
        foreach (var list in machineButtonsDictionary.Values)
        {
            foreach (var button in list)
            {
                button.setButtonStatus(enabled);
            }
        }
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
        foreach (var button in Buttons)
        {
            button.setButtonStatus(isEnabled);
        }
    }

    /// <summary>
    /// A finished download leads into the stage only if this screen has a button for it, compared
    /// by exact case.
    /// </summary>
    public override bool ShouldEnterStageAfterDownload(string stage) => Buttons.Any(b => string.Equals(b.machineName, stage, StringComparison.Ordinal));

    /// <summary>The free-coins button's world position.</summary>
    public Vector3 getVideoButtonPosition() => m_VideoPromotionBtn?.Object.Position ?? Object.Position;

    public abstract void showVideoPromotion();

    public abstract void hideVideoPromotion();
}
