namespace Frelvik.Game.Kernel.Config;

/// <summary>Lifestreet ad settings.</summary>
public sealed class LifestreetConfiguration
{
    public string lifestreetTagSite { get; set; } = string.Empty;
}
