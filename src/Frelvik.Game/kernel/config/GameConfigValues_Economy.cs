namespace Frelvik.Game.Kernel.Config;

public sealed partial class GameConfigValues
{
    /// <summary>Hours between hourly collects; 0 or less means the remote settings' default.</summary>
    public float collectHourDuration { get; set; }

    public float collectCoinStoreHourDuration { get; set; }

    public int appHourlyCollectValue { get; set; } = 500;

    public int appHourlyCollectRiseValue { get; set; } = 20;

    public int facebookConnectRewardLevelMultiplier { get; set; } = 500;

    public float collectComponentBonusMultiplier { get; set; } = 2;

    public int numberOfCollectsRequiredForBonus { get; set; } = 5;

    public long maxRefreshGems { get; set; } = 60;

    public int secondsPerEpoch { get; set; } = 300;

    public int gemsPerEpoch { get; set; } = 5;

    public int startingBalance { get; set; } = 1000;

    public int startingPremiumBalance { get; set; }

    public int startingPremiumRefreshBalance { get; set; }

    public long progressiveCoinsCollectStartingValue { get; set; }

    /// <summary>Coin packs in the store; served clamped into 6 to 30.</summary>
    public int _numberOfPacks { get; set; } = 6;

    public BillingConfig m_billingConfiguration { get; set; } = new();

    /// <summary>Multiplier of the XP formula; served as 1 when 0 or less.</summary>
    public float multiplyBaseScoreNeededForLevelingBy { get; set; }
}
