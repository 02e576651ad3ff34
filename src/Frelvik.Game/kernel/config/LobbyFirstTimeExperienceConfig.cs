namespace Frelvik.Game.Kernel.Config;

/// <summary>The lobby's first-time experience and its premium-coin prize.</summary>
public sealed class LobbyFirstTimeExperienceConfig
{
    public bool HasCoinsMachineTutorial { get; set; }

    public bool HasPremiumCoinsMachineTutorial { get; set; }

    public int PremiumCoinsReward { get; set; }

    public bool HasMigrationFunctionality { get; set; }
}
