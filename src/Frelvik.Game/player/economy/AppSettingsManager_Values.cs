using System.Text.Json.Nodes;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>Hourly collect at level 1; the collectors pay base + rise × (level − 1).</summary>
    public int HourlyBonusBaseAmountValue { get; set; }

    public int HourlyBonusLevelRise { get; set; }

    /// <summary>Hours between hourly collects.</summary>
    public float HourlyBonusCollectInterval { get; set; }

    public int HourlyCoinStoreBaseAmountValue { get; set; }

    public int HourlyCoinStoreLevelRise { get; set; }

    public float HourlyCoinStoreBonusCollectInterval { get; set; }

    public float ProgressiveCollectBonusMultiplier { get; set; }

    public int LevelUpBaseNeededScoreFactor { get; set; }

    public int LevelUpNeededScorePow { get; set; }

    public int MultiplierOfBaseScoreFactorForLeveling { get; set; }

    public int LevelUpBaseReward { get; set; }

    public int LevelUpRewardRise { get; set; }

    public int LevelUpRewardDivider { get; set; }

    /// <summary>XP factor of machines played with premium coins.</summary>
    public float LevelUpPremiumCoinFactor { get; set; }

    /// <summary>Initial state of the share box on the Durmast skin's big-win screens.</summary>
    public bool shareCheckboxDefaultState { get; private set; }

    /// <summary>The bet ladder: in order of rising bets, each bet is available from its level on.</summary>
    public List<KeyValuePair<int, long>> CompleteBetUnlockSortedDictionary { get; set; } = [];

    public List<int> CompletePremiumBetList { get; set; } = [];

    /// <summary>The lowest bet per level band; only in the Durmast economy, else null.</summary>
    public List<KeyValuePair<int, long>>? MinimalBetPerLevelDictionary { get; set; }

    public List<int> ProgressiveCollectBonusRewardsValues { get; set; } = [];

    public List<BalanceTierDefinitions> BalanceTiersDefinitionsList { get; set; } = [];

    /// <summary>Tier → the amount shown and paid on that tier's tier-up screen.</summary>
    public List<KeyValuePair<int, long>> BalanceTierUpDefinitionsList { get; set; } = [];

    /// <summary>Premium currency added to the accumulated tier currency when the tier tutorial closes.</summary>
    public float TierFirstTimeBonus { get; set; }

    /// <summary>The daily-bonus settings as the server sent them; none by default.</summary>
    public JsonObject? DailyBonusData { get; set; }

    public bool useDurmastCasinoCalculation { get; set; }
}
