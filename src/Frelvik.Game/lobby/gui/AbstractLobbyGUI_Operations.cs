/*
 * Holds the default behaviour of the operations the lobby stage calls on a skin. A default either
 * throws through NotProvided, does nothing, or gives a plain answer such as true or a
 * configuration record. A skin overrides what it shows; before leaving one out, check which kind
 * its default is, since a throwing one fails at the moment of the call. Callbacks need the same
 * care, because several defaults drop them uncalled. The lock text is built here too, with
 * Localized supplying its translatable pieces.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store;

namespace Frelvik.Game.Lobbies.Gui;

public abstract partial class AbstractLobbyGUI
{
    /// <summary>True when the screen took the back key; the base does not.</summary>
    public virtual bool OnBackButtonPress() => false;

    /// <summary>True while the screen still needs the custom tabs fetched.</summary>
    public virtual bool IsNeedFetchMachines => true;

    /// <summary>
    /// Optional: a skin that shows no avatar can leave this out and the call passes without effect.
    /// </summary>
    public virtual void UpdateSocialAvatarPic()
    {
    }

    public virtual void OnSocialFacebookConnectReward(long reward)
    {
    }

    /// <summary>
    /// Pairs with destroyBonusCollectIndiciation; both do nothing here, so a skin that overrides
    /// this one to create an indication needs the other to remove it.
    /// </summary>
    public virtual void showBonusCollectIndiciation(string? requestTag)
    {
    }

    public virtual void destroyBonusCollectIndiciation()
    {
    }

    /// <summary>
    /// Required of a skin that receives it. The operation's name goes into the exception, giving
    /// "this lobby screen does not provide setLevelProgress".
    /// </summary>
    public virtual void setLevelProgress(int level, long progress) => throw NotProvided(nameof(setLevelProgress));

    public virtual void setLevel(int level) => throw NotProvided(nameof(setLevel));

    public virtual void setCollectState(bool canCollect, string collectTimeString) => throw NotProvided(nameof(setCollectState));

    /// <summary>
    /// Separate from setCollectState: a skin that overrides one still throws on the other.
    /// </summary>
    public virtual void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore) =>
        throw NotProvided(nameof(setCoinStoreCollectState));

    public virtual void disableCoinStoreCollectIndication() => throw NotProvided(nameof(disableCoinStoreCollectIndication));

    public virtual void setBalance(long balance) => throw NotProvided(nameof(setBalance));

    public virtual void setBalanceImmediate(long balance) => throw NotProvided(nameof(setBalanceImmediate));

    /// <summary>
    /// Shares its name with the overload without a duration, so the exception text is the same for
    /// both; the stack trace tells them apart.
    /// </summary>
    public virtual void setBalance(long balance, float duration) => throw NotProvided(nameof(setBalance));

    /// <summary>
    /// The premium setters do nothing where the coin setters throw, so a skin without a premium
    /// balance can still be sent one.
    /// </summary>
    public virtual void setPremiumBalance(long balance)
    {
    }

    public virtual void setPremiumBalanceImmediate(long balance)
    {
    }

    public virtual void setPremiumBalance(long balance, float duration)
    {
    }

    /// <summary>
    /// Throws because the base has no button whose position it could return.
    /// </summary>
    public virtual Vector3 getCollectButtonPosition() => throw NotProvided(nameof(getCollectButtonPosition));

    public virtual void shootCoinsAnimation() => throw NotProvided(nameof(shootCoinsAnimation));

    public virtual void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins) =>
        throw NotProvided(nameof(shootCoinsAnimationFromPosition));

    /// <summary>
    /// Unlike the premium balance setters, this throws, so a skin that leaves those out must still
    /// override this one if it is called.
    /// </summary>
    public virtual void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins) =>
        throw NotProvided(nameof(shootPremiumCoinsAnimationFromPosition));

    /// <summary>Shows the purchase message; the base shows none and closes at once, so a purchase never waits on it.</summary>
    public virtual void displayPurchaseSuccessfulMessage(long amount, Action? onClose) => onClose?.Invoke();

    /// <summary>
    /// Ignored by default, while the lock state and the requirements below must be provided by a
    /// skin that receives them.
    /// </summary>
    public virtual void setStageOpenTriggerType(StageOpenTriggerType openTriggerType)
    {
    }

    public virtual void setStageLockState(string stageName, bool isLocked) => throw NotProvided(nameof(setStageLockState));

    /// <summary>The build's bundle record of the stage.</summary>
    public virtual AssetBundleConfiguration? getStageConfiguration(string stageName) => GameConfig.data?.getStageConfiguration(stageName);

    public virtual void setStagesRequirements(List<StageRequirements> listOfRequirements) => throw NotProvided(nameof(setStagesRequirements));

    /// <summary>
    /// Progress, start, completion and status of a download each throw separately; overriding one
    /// does not cover the others.
    /// </summary>
    public virtual void setStageDownloadProgress(string stageName, float progress) => throw NotProvided(nameof(setStageDownloadProgress));

    public virtual void onStageDownloadStarted(string stageName) => throw NotProvided(nameof(onStageDownloadStarted));

    public virtual void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString) =>
        throw NotProvided(nameof(onStageDownloadCompleted));

    /// <summary>
    /// The throw comes before onComplete is used, so a caller gets the exception and no callback.
    /// </summary>
    public virtual void runStageLaunchAnimationSequence(string stageName, Action? onComplete) =>
        throw NotProvided(nameof(runStageLaunchAnimationSequence));

    public virtual void runStageLockedAnimationSequence(string stageName, Action? onComplete) =>
        throw NotProvided(nameof(runStageLockedAnimationSequence));

    /// <summary>
    /// Throws, whereas setStagesButtonEnabledStatus, which concerns the stage buttons, is silently
    /// ignored when not overridden.
    /// </summary>
    public virtual void SetUIStatus(bool enabled) => throw NotProvided(nameof(SetUIStatus));

    public virtual void setStageDownloadStatus(string stageName, bool isDownloading) => throw NotProvided(nameof(setStageDownloadStatus));

    /// <summary>
    /// Neither throws nor stays silent: it logs a warning and ignores isActive, so the caller
    /// carries on.
    /// </summary>
    public virtual void SetActiveFacebookConnectIncenative(bool isActive) =>
        LogManager.sharedManager.LogWarnning("LobbyGUI does not implement SetActiveFacebookConnectIncenative");

    public virtual void setStagesButtonEnabledStatus(bool isEnabled)
    {
    }

    /// <summary>Plays the screen in; the base plays nothing and never calls <paramref name="onCompletion"/>.</summary>
    public virtual void runStageEnterAnimationSequence(Action? onCompletion)
    {
    }

    /// <summary>Plays the screen out; the base plays nothing and never calls <paramref name="onCompletion"/>.</summary>
    public virtual void runStageExitAnimationSequence(Action? onCompletion)
    {
    }

    /// <summary>
    /// Answers true for any stage name; a skin overrides it to keep the player in the lobby after a
    /// download.
    /// </summary>
    public virtual bool ShouldEnterStageAfterDownload(string stage) => true;

    /// <summary>
    /// onComplete is dropped uncalled, unlike onClose in displayPurchaseSuccessfulMessage, so
    /// nothing should wait on it unless the skin overrides this.
    /// </summary>
    public virtual void setFeaturedMachineByName(string machineName, Action? onComplete)
    {
    }

    public virtual void setCompetitionMachinesByName(string[] machineName)
    {
    }

    /// <summary>
    /// The competition operations around this one do nothing by default, so a skin without
    /// competitions needs none of them.
    /// </summary>
    public virtual void clearCompetitionIndications()
    {
    }

    public virtual void setCompetitionTimeLeft(string formattedTime)
    {
    }

    public virtual void setCompetitionNoConnectionState()
    {
    }

    public virtual void setCompetitionOverState()
    {
    }

    public virtual void setCompetitionActive(bool active)
    {
    }

    public virtual void SetGoldJackpotText(long goldJackpot)
    {
    }

    /// <summary>
    /// The lock text: the level and the balance the machine needs (each only when 1 or more,
    /// joined by " AND "), a line break and "REQUIRED TO PLAY".
    /// </summary>
    protected virtual string getLockedString(int requiredLevel, long requiredBalance)
    {
        // Level 12 with balance 5000 gives "LEVEL 12 AND BALANCE 5000", then the second line. A
        // translation of the key must keep its {0}, or the number is lost.
        var level = requiredLevel >= 1
            ? string.Format(CultureInfo.InvariantCulture, Localized("LEVEL {0}"), requiredLevel)
            : string.Empty;
        // Joins the parts when both are present, so a lone requirement has no stray " AND ".
        var and = requiredLevel >= 1 && requiredBalance >= 1 ? " AND " : string.Empty;
        var balance = requiredBalance >= 1
            ? string.Format(CultureInfo.InvariantCulture, "BALANCE {0}", requiredBalance)
            : string.Empty;
        // With both requirements below 1 the first line is empty and the text starts with the line
        // break.
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}\n{3}", level, and, balance, Localized("REQUIRED TO PLAY"));
    }

    /// <summary>
    /// Neither callback is called here, so no reward is reported unless the skin overrides this.
    /// </summary>
    public virtual void OnShowDailyBonus(string resourceRequestTag, IPlayer player, Action<long>? onFBConnect, Action<long>? onDailyBonusWin)
    {
    }

    public virtual void initializeTabGui(ITabProvider tabProvider, RaceManager? raceManger)
    {
    }

    public virtual void onTabFetchingRequestComplete()
    {
    }

    public virtual void onTabFetchingRequestFailed()
    {
    }

    public virtual void OnLoyaltyTierChanged(LoyaltyTierData newTierData)
    {
    }

    /// <summary>
    /// Showing and hiding the deal button both do nothing here; a skin that overrides this one
    /// should override HideDealButton as well.
    /// </summary>
    public virtual void DisplayDealButton(SinglePackDealData data)
    {
    }

    public virtual void HideDealButton()
    {
    }

    public virtual void InitCollectorsBetMultiplier(CollectorsBetMultiplierData data)
    {
    }

    public virtual void ResetCollectorsBetMultiplier(CollectorsBetMultiplierData data)
    {
    }

    public virtual void OnLockBoxPollSaturday(bool isSaturday)
    {
    }

    public virtual void onBundledCoinStoreGiftPackageClaim()
    {
    }

    /// <summary>
    /// Falls back to the key itself when there is no localisation manager or it returns null. The
    /// keys are readable English with their placeholders, so formatting still works.
    /// </summary>
    private static string Localized(string key) => LocalizationManager.Slot.ValueOrNull?.GetTextValue(key) ?? key;
}
