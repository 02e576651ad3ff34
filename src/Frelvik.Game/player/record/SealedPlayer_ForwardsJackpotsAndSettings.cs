/*
 * Forwards jackpots, loyalty, tier settings, the spin counter and the player's preferences to the
 * wrapped player. Sealing covers only coins, premium coins, level and XP, so the setters here take
 * effect on the wrapped player and are seen by whoever else uses it. Range checks and saving are
 * left to that player; a member added here should stay a plain forward unless it moves one of the
 * sealed values.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.Players.Record;

public sealed partial class SealedPlayer
{
    /// <summary>
    /// Jackpot pots are not sealed: a spin service holding only the sealed player still changes the
    /// wrapped player's pot for this machine tag.
    /// </summary>
    public void setBronzeProgressiveJackpot(string machineTag, long value) => sealedPlayer.setBronzeProgressiveJackpot(machineTag, value);

    public void setSilverProgressiveJackpot(string machineTag, long value) => sealedPlayer.setSilverProgressiveJackpot(machineTag, value);

    public void setGoldProgressiveJackpot(string machineTag, long value) => sealedPlayer.setGoldProgressiveJackpot(machineTag, value);

    public void setDailyBonusData(string text) => sealedPlayer.setDailyBonusData(text);

    public long getBronzeJackpot(string machineTag) => sealedPlayer.getBronzeJackpot(machineTag);

    public long getSilverJackpot(string machineTag) => sealedPlayer.getSilverJackpot(machineTag);

    public long getGoldJackpot(string machineTag) => sealedPlayer.getGoldJackpot(machineTag);

    public bool showMachinePreviewScreen { get => sealedPlayer.showMachinePreviewScreen; set => sealedPlayer.showMachinePreviewScreen = value; }

    public bool quickSpinSelected { get => sealedPlayer.quickSpinSelected; set => sealedPlayer.quickSpinSelected = value; }

    public float getTierPremiumCurrencyAccumulated() => sealedPlayer.getTierPremiumCurrencyAccumulated();

    /// <summary>
    /// Meant for the next run, so getBalanceTierSystemState is not expected to change in this one.
    /// </summary>
    public void setTierStateForNextSession(bool on) => sealedPlayer.setTierStateForNextSession(on);

    public void setBalanceTierSystemPremiumPercentageNextSession(float percentage) =>
        sealedPlayer.setBalanceTierSystemPremiumPercentageNextSession(percentage);

    public long getLoyaltyPointsAmount() => sealedPlayer.getLoyaltyPointsAmount();

    /// <summary>
    /// Counted from 0; Reporter adds 1 before sending it, so index 0 is reported as tier 1.
    /// </summary>
    public int getCurrentLoyaltyTierIndex() => sealedPlayer.getCurrentLoyaltyTierIndex();

    /// <summary>
    /// Replaces the total rather than adding to it, and it does reach the wrapped player, since
    /// loyalty points are not among the sealed balances.
    /// </summary>
    public void setLoyaltyPointsAmount(long points) => sealedPlayer.setLoyaltyPointsAmount(points);

    public void increaseSpinCounter() => sealedPlayer.increaseSpinCounter();

    public long getSpinCounter() => sealedPlayer.getSpinCounter();

    /// <summary>
    /// With a Player wrapped, a kind that is not a quick-hit one changes nothing.
    /// </summary>
    public void setQuickHitJackpot(eJackpotType jackpotType, string machineTag, long value) =>
        sealedPlayer.setQuickHitJackpot(jackpotType, machineTag, value);

    /// <summary>
    /// Takes no machine tag: this and the six pots below are the ones the wrapped player currently
    /// holds, so that machine's pots must have been loaded or set first.
    /// </summary>
    public long quickHitJackpotThree => sealedPlayer.quickHitJackpotThree;

    public long quickHitJackpotFour => sealedPlayer.quickHitJackpotFour;

    public long quickHitJackpotFive => sealedPlayer.quickHitJackpotFive;

    public long quickHitJackpotSix => sealedPlayer.quickHitJackpotSix;

    public long quickHitJackpotSeven => sealedPlayer.quickHitJackpotSeven;

    public long quickHitJackpotEight => sealedPlayer.quickHitJackpotEight;

    public long quickHitJackpotNine => sealedPlayer.quickHitJackpotNine;

    /// <summary>
    /// The value is passed on as given; a wrapped Player clamps it, so setting 1.4 reads back as 1.
    /// </summary>
    public float soundEffectVolume { get => sealedPlayer.soundEffectVolume; set => sealedPlayer.soundEffectVolume = value; }

    public float musicVolume { get => sealedPlayer.musicVolume; set => sealedPlayer.musicVolume = value; }

    public bool getNotificationState() => sealedPlayer.getNotificationState();

    public void setNotificationState(bool flag) => sealedPlayer.setNotificationState(flag);

    public bool minimizeLevelUpScreen { get => sealedPlayer.minimizeLevelUpScreen; set => sealedPlayer.minimizeLevelUpScreen = value; }

    public bool minimizeStageUnlockScreen { get => sealedPlayer.minimizeStageUnlockScreen; set => sealedPlayer.minimizeStageUnlockScreen = value; }

    public bool seenCollectIndic { get => sealedPlayer.seenCollectIndic; set => sealedPlayer.seenCollectIndic = value; }

    /// <summary>
    /// Returns what the wrapped player returns, with no copy made here.
    /// </summary>
    public PlayerTrailData trailData => sealedPlayer.trailData;

    public long Jackpot => sealedPlayer.Jackpot;

    /// <summary>
    /// May be null, so callers have to check before using it.
    /// </summary>
    public CasinoData? CasinoPlayerData => sealedPlayer.CasinoPlayerData;
}
