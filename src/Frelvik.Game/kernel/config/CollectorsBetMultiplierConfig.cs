namespace Frelvik.Game.Kernel.Config;

/// <summary>One bet multiplier of the collectors.</summary>
public sealed class CollectorsBetMultiplierConfig
{
    public int Multiplier { get; set; } = 1;
}
