namespace Frelvik.Game.Kernel.Config;

/// <summary>The collectors and their bet multipliers.</summary>
public sealed class CollectorsConfig
{
    public bool IsEnabled { get; set; }

    public List<CollectorsBetMultiplierConfig> BetMultipliersConfig { get; set; } = [];
}
