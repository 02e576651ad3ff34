namespace Frelvik.Game.Kernel.Config;

/// <summary>What makes a loyalty tier special: the points needed to stay in it, and what a tier reset does there.</summary>
public sealed class SpecialLoyaltyTierData
{
    /// <summary>At a tier reset the player drops to the highest ordinary tier the points reach.</summary>
    public bool ShouldTierDown { get; set; }

    /// <summary>The profile shows the points still needed to keep the tier.</summary>
    public bool shouldDisplayProgress { get; set; }

    public long LoyaltyPointsRequiredToStayInTier { get; set; }
}
