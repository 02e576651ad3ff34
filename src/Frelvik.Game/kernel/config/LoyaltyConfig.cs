namespace Frelvik.Game.Kernel.Config;

/// <summary>Whether the loyalty system runs, and the build's tier list, used until the server's definitions replace it.</summary>
public sealed class LoyaltyConfig
{
    public bool IsEnabled { get; set; }

    /// <summary>The tiers in tier order, by rising <see cref="LoyaltyTierData.LoyaltyPointsRequired"/>.</summary>
    public List<LoyaltyTierData> Tiers { get; set; } = [];
}
