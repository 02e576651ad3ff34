namespace Frelvik.Game.App;

/// <summary>Whether the loyalty system runs. Its tier definitions join this record with the loyalty tiers.</summary>
public sealed class LoyaltyConfig
{
    public bool IsEnabled { get; set; }
}
