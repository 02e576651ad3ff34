using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.Loyalty;

/// <summary>
/// The loyalty program: the player's loyalty points, the ordered tier list (the build's until the
/// server's definitions replace it), the current tier and its reward multipliers, tier resets
/// ordered by the server, and the reports of every change to "updateLoyaltyData.php". Does
/// nothing until <see cref="Init"/> runs with an enabled configuration. Loop thread only.
/// </summary>
public sealed partial class LoyaltyManager : Component
{
    public const string UPDATE_LOYALTY_DATA_URL = "updateLoyaltyData.php";
    public const string LOYALTY_DATA_KEY = "loyaltyData";
    public const string LOYALTY_TIER_UP_SCREEN_NAME = "LoyaltyTierUpScreen";
    public const string LOYALTY_TIER_RESET_SCREEN_NAME = "LoyaltyTierResetScreen";
    public const string LOYALTY_PROFILE_SCREEN_NAME = "LoyaltyProfileScreen";

    private Player? m_player;
    private List<LoyaltyTierData> m_tiers = [];
    private int m_currentTierIndex;
    private long m_currentLoyaltyPoints;
    private bool m_isFeatureEnabled;
    private eLoyaltyTierResetType m_tierResetType = eLoyaltyTierResetType.NONE;
    private long m_lastSessionLoyaltyPointsAmount;
    private bool shouldForceLoyaltyReset;

    /// <summary>Raised with the new current tier: at start, on a tier-up and when a reset moves the tier.</summary>
    public event Action<LoyaltyTierData>? OnTierChanged;

    /// <summary>Raised after a tier reset with the reset the player is still to be shown (a lobby already open queues its screen then).</summary>
    public event Action<eLoyaltyTierResetType>? OnTierResetPending;

    /// <summary>Where the manager is kept; it installs itself when its object is created and leaves when destroyed.</summary>
    public static readonly ServiceSlot<LoyaltyManager> Slot = new("LoyaltyManager.Instance");

    /// <summary>The manager, or null while none exists.</summary>
    public static LoyaltyManager? Instance => Slot.ValueOrNull;

    /// <summary>Request tag of the loyalty screen templates.</summary>
    public string m_requestTag { get; set; } = string.Empty;

    public bool IsEnabled() => m_isFeatureEnabled;

    /// <summary>
    /// Starts the program for <paramref name="player"/> when <paramref name="loyaltyConfig"/> is
    /// enabled: repairs a negative stored count (and orders a reset with the next definitions),
    /// takes the build's tiers, re-applies the cached server definitions and announces the tier.
    /// </summary>
    public void Init(Player player, LoyaltyConfig loyaltyConfig)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(loyaltyConfig);
        m_isFeatureEnabled = loyaltyConfig.IsEnabled;
        if (!m_isFeatureEnabled)
        {
            return;
        }

        m_player = player;
        var points = player.getLoyaltyPointsAmount();
        if (points < 0)
        {
            Engine.Log.Error("Negative loyalty points amount was found, fixing value and forcing reset to current tier");
            shouldForceLoyaltyReset = true;
            points = points == long.MinValue ? long.MaxValue : -points;
            player.setLoyaltyPointsAmount(points);
        }

        m_currentLoyaltyPoints = points;
        var tiers = loyaltyConfig.Tiers;
        m_tiers = tiers.Select((tier, i) => tier.Copy(withSpecialData: i == tiers.Count - 1)).ToList();
        var cached = PlayerPreferencesWriter.GetString(LOYALTY_DATA_KEY);
        LogManager.sharedManager.LogDebug("LOYALTY - getTiersDataFromPlayerPrefs: = " + cached);
        if (cached.Length > 0)
        {
            ApplyCachedDefinitions(cached);
        }

        updateCurrentTier();
        if (GetCurrentTier() is { } current)
        {
            OnTierChanged?.Invoke(current);
        }
    }

    /// <summary>The current tier; none while the feature is off or no tier is known.</summary>
    public LoyaltyTierData? GetCurrentTier() =>
        m_isFeatureEnabled && m_currentTierIndex >= 0 && m_currentTierIndex < m_tiers.Count ? m_tiers[m_currentTierIndex] : null;

    public IReadOnlyList<LoyaltyTierData> GetAllTiersData() => m_tiers;

    /// <summary>The current tier's multiplier of <paramref name="benefitType"/>; 1 when the feature is off or there are no tiers.</summary>
    public float GetRewardMultiplier(eLoyaltyBenefitType benefitType)
    {
        if (!m_isFeatureEnabled)
        {
            return 1;
        }

        var value = GetCurrentTier()?.GetRewardByType(benefitType) ?? 1;
        LogManager.sharedManager.Log("LOYALTY - loyalty reward multiplier = " + value);
        return value;
    }

    /// <summary>Points of a level-up: the tier's points multiplier × 4 rounded up; 0 while the feature is off. The level is not used.</summary>
    public long GetLevelUpLoyaltyPointsRewardAmount(int level)
    {
        _ = level;
        return GetCurrentTier() is { } tier ? (long)Math.Ceiling(tier.LoyaltyPointsRewardMultiplier * 4.0) : 0;
    }

    protected override void OnCreated() => Slot.Install(this);

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Slot.Reset();
        }
    }

    /// <summary>The highest tier whose threshold the points reach becomes current (manager and player); none reached: unchanged. Raises nothing.</summary>
    private void updateCurrentTier()
    {
        for (var i = m_tiers.Count - 1; i >= 0; i--)
        {
            if (m_tiers[i].LoyaltyPointsRequired <= m_currentLoyaltyPoints)
            {
                SetCurrentTierIndex(i);
                return;
            }
        }
    }

    private void SetCurrentTierIndex(int index)
    {
        m_currentTierIndex = index;
        m_player?.setCurrentLoyaltyTierIndex(index);
    }
}
