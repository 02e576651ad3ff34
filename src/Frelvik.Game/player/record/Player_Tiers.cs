namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    /// <summary>The current balance tier, set by the balance-tier components; not stored.</summary>
    public int currentTier { get; set; } = -1;

    /// <summary>The current loyalty tier index, set by the loyalty manager; not stored.</summary>
    public int m_currentLoyaltyTierIndex { get; set; }

    public bool getBalanceTierSystemState() => gameData.balanceTierSystemState;

    public void setBalanceTierSystemState(bool on) => Change(() => gameData.balanceTierSystemState = on);

    public float getBalanceTierSystemPremiumPercentage() => gameData.balanceTierSystemPremiumPercentage;

    public void setBalanceTierSystemPremiumPercentage(float percentage) =>
        Change(() => gameData.balanceTierSystemPremiumPercentage = percentage);

    public float getTierPremiumCurrencyAccumulated() => gameData.balanceTierSystemAccumulatedPremiumCoin;

    public void setTierPremiumCurrencyAccumulated(float value) =>
        Change(() => gameData.balanceTierSystemAccumulatedPremiumCoin = value);

    /// <summary>Stored for the next run, whose start-up applies it.</summary>
    public void setTierStateForNextSession(bool on) => gameData.setNextSessionTierSystemState(on);

    /// <summary>Stored for the next run, whose start-up applies it.</summary>
    public void setBalanceTierSystemPremiumPercentageNextSession(float percentage) =>
        gameData.setBalanceTierSystemPremiumPercentageNextSession(percentage);

    /// <summary><see cref="currentTier"/> while balance tiers are on, else −1.</summary>
    public int getBalanceTier() => gameData.balanceTierSystemState ? currentTier : -1;

    public void setBalanceTier(int tier) => currentTier = tier;

    public bool hasSeenTierSystemTutorial() => gameData.hasSeenTierSystemTutorial;

    public void setSeenTierSystemTutorial() => Change(() => gameData.hasSeenTierSystemTutorial = true);

    public long getLoyaltyPointsAmount() => gameData.loyaltyPointsAmount;

    public void setLoyaltyPointsAmount(long points) => Change(() => gameData.loyaltyPointsAmount = points);

    public int getCurrentLoyaltyTierIndex() => m_currentLoyaltyTierIndex;

    public void setCurrentLoyaltyTierIndex(int index) => m_currentLoyaltyTierIndex = index;
}
