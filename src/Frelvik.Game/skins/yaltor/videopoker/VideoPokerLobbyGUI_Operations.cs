/*
 * Turns the lobby core's calls into changes on the screen's widgets; operations this lobby has no
 * widget for are overridden with empty bodies. Widgets are optional, so a missing one is skipped.
 * Balance calls share displayedBalance, whose setter also rewrites the text, and each stops the
 * running count before starting or setting its own. Stage calls work on the buttons gathered by
 * the Buttons getter, which stays empty until the screen is first active in the scene. Level calls
 * take effect only after OnCreated has made levelComponent.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

public sealed partial class VideoPokerLobbyGUI
{
    /// <summary>
    /// The shower plays as one chain: 15 × (0.1 + 0.045) s = 2.175 s, with the last coin landing at
    /// about 2.13 s.
    /// </summary>
    public const int SHOWER_COINS = 15;
    public const float SHOWER_FLIGHT_SECONDS = 0.1f;
    public const float SHOWER_PAUSE_SECONDS = 0.045f;

    /// <summary>
    /// The arguments swap places here: setScore takes the progress first, then the level.
    /// </summary>
    public override void setLevelProgress(int level, long progress) => levelComponent?.setScore(progress, level);

    public override void setLevel(int level) => levelComponent?.setLevel(level);

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        if (collectButton is { } collect)
        {
            // Display also re-arms the button's single press when it enters the ready state, so
            // this call is what allows the next collect.
            collect.Display(canCollect, collectTimeString);
            collect.setEnabled(canCollect);
        }
    }

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    public override void setBalance(long balance) => setBalance(balance, BALANCE_COUNT_SECONDS);

    /// <summary>Counts the shown balance up to <paramref name="balance"/> (quad out); a balance at or below the shown one shows at once.</summary>
    public override void setBalance(long balance, float duration)
    {
        // A count still running would keep writing displayedBalance over the new value.
        Engine.Tweens().StopAll(this);
        // Only gains are counted: with 1000 shown, 5000 counts up, while 300 or 1000 is set at
        // once without a tween.
        if (displayedBalance >= balance)
        {
            displayedBalance = balance;
            return;
        }

        // The tween drives displayedBalance by name, so each step refreshes the text; OnComplete
        // then sets the exact target.
        new Tween(this, duration) { Ease = Ease.QuadOut, OnComplete = _ => displayedBalance = balance }
            .Add(new LongProperty(nameof(displayedBalance), balance)).Play();
    }

    public override void setBalanceImmediate(long balance)
    {
        Engine.Tweens().StopAll(this);
        balanceComponent?.setImmediate(balance);
        displayedBalance = balance;
    }

    public override void setPremiumBalance(long balance)
    {
    }

    public override void setPremiumBalanceImmediate(long balance)
    {
    }

    public override void setPremiumBalance(long balance, float duration)
    {
    }

    public override Vector3 getCollectButtonPosition() => At(collectButton?.Object);

    /// <summary>Fifteen coins fly one after another from the collect button to the balance, each chiming as it lands.</summary>
    public override void shootCoinsAnimation()
    {
        if (coinTemplate is null || collectButton is null || balanceTextObject is null)
        {
            return;
        }

        var from = At(collectButton.Object);
        var to = At(balanceTextObject);
        // Both ends share one Z, one unit below the collect button's, so the coins fly without
        // changing depth.
        from.Z -= 1f;
        to.Z = from.Z;
        var chain = new TweenChain();
        for (var i = 0; i < SHOWER_COINS; i++)
        {
            // Coins are created up front but stay inactive until their own flight begins, so
            // waiting ones don't pile up visibly on the button. Each pass has its own coin
            // variable, which its callbacks capture.
            var coin = Engine.Instantiate(coinTemplate, Object);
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
            // This tween has no property to change; it only spaces the flights.
            chain.Append(new Tween(coin, SHOWER_PAUSE_SECONDS));
        }

        chain.Play();
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        var z = shootingSourcePosition.Z - 1f;
        var to = At(balanceTextObject);
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins);
    }

    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
    }

    public override void onStageDownloadStarted(string stageName)
    {
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    public override void setFeaturedMachineByName(string machineName, Action? onComplete)
    {
    }

    /// <summary>
    /// There is no launch animation, so the completion runs synchronously, before this call
    /// returns.
    /// </summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    public override void runStageEnterAnimationSequence(Action? onCompletion)
    {
        if (inOutAnimationController is { } controller)
        {
            // The completion is handed over to the controller, which decides when it runs; without
            // a controller it runs at once, so the caller still proceeds.
            controller.RunStageEnterAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    public override void runStageExitAnimationSequence(Action? onCompletion)
    {
        if (inOutAnimationController is { } controller)
        {
            controller.RunStageExitAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    /// <summary>Each button takes the locked text of the first requirement naming its stage; one without keeps its text.</summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        ArgumentNullException.ThrowIfNull(listOfRequirements);
        foreach (var button in Buttons)
        {
            // Names match by exact case. A requirement of level 5 and balance 1000 gives "AT LEVEL
            // 5 AND 1000" when the level text is not translated.
            if (listOfRequirements.FirstOrDefault(r => string.Equals(r.stageName, button.machineName, StringComparison.Ordinal)) is { } requirement)
            {
                button.init(LockedText(requirement.requiredLevel, requirement.requiredBalance));
            }
        }
    }

    public override void SetUIStatus(bool enabled)
    {
        storeButton?.Enabled = enabled;
        topBarStoreButton?.Enabled = enabled;
        // Enabling the button during its countdown raises no collect, because its press handler
        // also checks for the ready state.
        collectButton?.setEnabled(enabled);
        settingsButton?.Enabled = enabled;
        moreGamesButton?.Enabled = enabled;
        foreach (var button in Buttons)
        {
            button.setButtonStatus(enabled);
        }

        // Music is stopped only on disabling and only if this lobby has its own; enabling does not
        // restart it.
        if (!enabled && lobbyMusic is not null)
        {
            SoundManager.Slot.ValueOrNull?.StopSecondryBackgroundMusic();
        }

        Log("set ui status");
    }

    /// <summary>
    /// True only when at least one button here carries exactly this stage name.
    /// </summary>
    public override bool ShouldEnterStageAfterDownload(string stage) => buttonsOf(stage).Count > 0;
}
