/*
 * Extends the player contract with per-machine jackpots, next-session tier settings, loyalty
 * points, spin tracking and screen preferences, so a caller holding an IPlayer needs no access to
 * the GameData record that stores such values.
 */
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.Players.Record;

public partial interface IPlayer
{
    void setBronzeProgressiveJackpot(string machineTag, long value);

    void setSilverProgressiveJackpot(string machineTag, long value);

    void setGoldProgressiveJackpot(string machineTag, long value);

    /// <summary>
    /// GameData's save skips a null text, so null would leave the previously stored text in place.
    /// </summary>
    void setDailyBonusData(string text);

    long getBronzeJackpot(string machineTag);

    long getSilverJackpot(string machineTag);

    long getGoldJackpot(string machineTag);

    bool showMachinePreviewScreen { get; set; }

    bool quickSpinSelected { get; set; }

    float getTierPremiumCurrencyAccumulated();

    void setTierStateForNextSession(bool on);

    /// <summary>
    /// GameData keeps the next-session percentage under its own key, apart from the one in force.
    /// </summary>
    void setBalanceTierSystemPremiumPercentageNextSession(float percentage);

    long getLoyaltyPointsAmount();

    int getCurrentLoyaltyTierIndex();

    /// <summary>
    /// GameData clamps the points to 0 through MaxAmount, so -5 is held as 0.
    /// </summary>
    void setLoyaltyPointsAmount(long points);

    /// <summary>
    /// GameData's spin count is not a synced value: changing it alone leaves the event counter as
    /// it was.
    /// </summary>
    void increaseSpinCounter();

    long getSpinCounter();

    void setQuickHitJackpot(eJackpotType jackpotType, string machineTag, long value);

    long quickHitJackpotThree { get; }

    long quickHitJackpotFour { get; }

    long quickHitJackpotFive { get; }

    long quickHitJackpotSix { get; }

    long quickHitJackpotSeven { get; }

    long quickHitJackpotEight { get; }

    long quickHitJackpotNine { get; }

    float soundEffectVolume { get; set; }

    float musicVolume { get; set; }

    /// <summary>Whether the player wants notifications.</summary>
    bool getNotificationState();

    void setNotificationState(bool flag);

    bool minimizeLevelUpScreen { get; set; }

    bool minimizeStageUnlockScreen { get; set; }

    bool seenCollectIndic { get; set; }

    PlayerTrailData trailData { get; }

    event Action onBalanceChanged;

    void SaveOnEndOfSpin();

    void OnEndOfSpin();

    long Jackpot { get; }

    /// <summary>
    /// Can be null, so check before use.
    /// </summary>
    CasinoData? CasinoPlayerData { get; }
}
