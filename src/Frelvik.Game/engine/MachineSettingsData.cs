namespace Frelvik.Game.SpinEngine;

// least form: the full machine data record replaces this
/// <summary>The data record of one machine definition, as far as the jackpot stores, the balance tiers and the level-up read it.</summary>
public sealed class MachineSettingsData
{
    public JackpotConfiguration jackpotConfiguration { get; init; } = new();

    /// <summary>The stake's feature-tax share as a fraction; 0 without feature tax.</summary>
    public double featureTaxPercentage { get; init; }

    public PremiumCoinConfigurations premiumCoinConfigurations { get; init; } = new();

    public LevelUpConfiguration levelUpConfiguration { get; init; } = new();
}
