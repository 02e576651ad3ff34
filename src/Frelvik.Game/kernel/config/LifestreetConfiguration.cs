namespace Frelvik.Game.Kernel.Config;

/// <summary>Lifestreet ad settings of a build: the ad tag and the tracker addresses.</summary>
public sealed class LifestreetConfiguration
{
    public bool useLifestreetAdIntegration { get; set; }

    public string lifestreetTagSite { get; set; } = string.Empty;

    public string lifestreetTagKey { get; set; } = string.Empty;

    public string lifestreetTagSlot { get; set; } = string.Empty;

    public bool useLifestreetTracker { get; set; }

    public string lifestreetTrackerURL_APPSTART { get; set; } = string.Empty;

    public string lifestreetTrackerURL_PURCHASE { get; set; } = string.Empty;
}
