using Frelvik.Game.Player;

namespace Frelvik.Game.Tests.App;

/// <summary>A player with settable values for the standard fields.</summary>
internal sealed class FakePlayer : IPlayer
{
    public string? DeviceId { get; set; } = "device-7";

    public string? FacebookId { get; set; } = "fb-42";

    public int Level { get; set; } = 12;

    public long Balance { get; set; } = 123456789012;

    public long PremiumBalance { get; set; } = 40;

    public long LoyaltyPoints { get; set; } = 350;

    public int LoyaltyTierIndex { get; set; }

    public float TierPremium { get; set; } = 1.5f;

    public long getBalance() => Balance;

    public long getPremiumBalance() => PremiumBalance;

    public int getLevel() => Level;

    public string? getDeviceId() => DeviceId;

    public string? getFacebookID() => FacebookId;

    public float getTierPremiumCurrencyAccumulated() => TierPremium;

    public long getLoyaltyPointsAmount() => LoyaltyPoints;

    public int getCurrentLoyaltyTierIndex() => LoyaltyTierIndex;
}
