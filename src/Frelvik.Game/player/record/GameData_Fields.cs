using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    private readonly IWallClock clock;
    private readonly IRandomSource random;
    private long storedBalance;
    private long storedPremiumBalance;
    private long storedScore = INITIAL_SCORE;
    private int storedLevel = INITIAL_LEVEL;
    private DateTime storedNextCollectDate;
    private long storedLoyaltyPointsAmount;
    private long storedPremiumRefreshBalance;
    private long storedProgressiveCoinsCollectBalance;

    /// <summary>
    /// Sets the defaults: starting balances from the build configuration, dates at the current
    /// local time of <paramref name="clock"/>. Reads nothing from the store. New device ids are
    /// drawn from <paramref name="random"/>.
    /// </summary>
    public GameData(IWallClock clock, IRandomSource random)
    {
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        var config = GameConfig.Required;
        balance = config.STARTING_BALANCE;
        premiumBalance = config.STARTING_PREMIUM_BALANCE;
        premiumRefreshBalance = config.STARTING_PREMIUM_REFRESH_BALANCE;
        var now = clock.Now;
        nextCollectDate = now;
        nextCoinStoreCollectDate = now;
        lastGemCollectDate = now;
        lastPlayedDate = now;
    }

    /// <summary>The wall clock the record's dates are read from (the crate storage's incubations run on it too).</summary>
    public IWallClock Clock => clock;

    // The amounts and the level are kept inside their bounds (PlayerValueRules): a negative
    // value as 0, one past the largest as the largest.

    /// <summary>Coins, 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    public long balance { get => storedBalance; set => Synced(ref storedBalance, PlayerValueRules.ClampAmount(value), SyncedValue.Balance); }

    /// <summary>Premium coins, 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    public long premiumBalance { get => storedPremiumBalance; set => Synced(ref storedPremiumBalance, PlayerValueRules.ClampAmount(value), SyncedValue.PremiumBalance); }

    /// <summary>Time-refreshed premium coins, 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    public long premiumRefreshBalance { get => storedPremiumRefreshBalance; set => storedPremiumRefreshBalance = PlayerValueRules.ClampAmount(value); }

    /// <summary>The progressive coin-collect balance, 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    public long progressiveCoinsCollectBalance
    {
        get => storedProgressiveCoinsCollectBalance;
        set => storedProgressiveCoinsCollectBalance = PlayerValueRules.ClampAmount(value);
    }

    public bool seenCollectIndiciation { get; set; }
    public bool seenPremiumMachineIndication { get; set; }
    public bool seenPremiumCoinsSpinIndication { get; set; }

    /// <summary>XP within the current level, 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    public long score { get => storedScore; set => Synced(ref storedScore, PlayerValueRules.ClampAmount(value), SyncedValue.Score); }

    /// <summary>The level, <see cref="PlayerValueRules.MinLevel"/> to <see cref="PlayerValueRules.MaxLevel"/>.</summary>
    public int level { get => storedLevel; set => Synced(ref storedLevel, PlayerValueRules.ClampLevel(value), SyncedValue.Level); }

    public int lastBet { get; set; }
    public int lastPremiumBet { get; set; }
    public long jackpot { get; set; } = INITIAL_DEFAULT_JACKPOT;
    public DateTime nextCollectDate { get => storedNextCollectDate; set => Synced(ref storedNextCollectDate, value, SyncedValue.NextCollectDate); }

    public DateTime nextCoinStoreCollectDate { get; set; }
    public DateTime lastGemCollectDate { get; set; }
    public DateTime lastPlayedDate { get; set; }
    public int concurrentDaysPlayed { get; set; }
    public int numOfFacebookFriends { get; set; }
    public string? deviceId { get; set; }
    public bool hasSeenBonus { get; set; }
    public bool hasTakenCoinStoreBonus { get; set; }
    public long eventsCounter { get; set; }
    public string lastPlayedAppVersion { get; set; } = "0.0.0.0";
    public bool isNotificationOn { get; set; } = true;
    public float soundEffectVolume { get; set; } = 0.5f;
    public float musicVolume { get; set; } = 0.75f;
    public long spinCounter { get; set; }
    public bool showMachinePreviewScreen { get; set; }
    public bool quickSpinSelected { get; set; }

    /// <summary>The daily bonus state as text, owned by the daily bonus; null until it sets one.</summary>
    public string? dailyBonusData { get; set; }
    public bool minimizeLevelUpScreen { get; set; }
    public bool minimizeStageUnlockScreen { get; set; }
    public bool isConnectedToFacebook { get; set; }
    public bool balanceTierSystemState { get; set; }
    public bool hasSeenTierSystemTutorial { get; set; }
    public float balanceTierSystemPremiumPercentage { get; set; } = 0.01f;
    public float balanceTierSystemAccumulatedPremiumCoin { get; set; }
    /// <summary>Loyalty points, 0 to <see cref="PlayerValueRules.MaxAmount"/>.</summary>
    public long loyaltyPointsAmount { get => storedLoyaltyPointsAmount; set => Synced(ref storedLoyaltyPointsAmount, PlayerValueRules.ClampAmount(value), SyncedValue.LoyaltyPoints); }

    public DateTime previousLoyaltyTierResetDate { get; set; } = DateTime.MinValue;
}
