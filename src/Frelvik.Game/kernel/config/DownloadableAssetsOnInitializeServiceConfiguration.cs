namespace Frelvik.Game.Kernel.Config;

/// <summary>Bundles downloaded once the player's initial data is loaded, when enabled.</summary>
public sealed class DownloadableAssetsOnInitializeServiceConfiguration
{
    public bool IsEnabled { get; set; }

    public List<string> DownloadableCollection { get; set; } = [];
}
