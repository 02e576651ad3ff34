namespace Frelvik.Game.UI.Packages;

/// <summary>A tile's backgrounds for one package type.</summary>
public sealed class BundledPackageConfiguration : BundledPackagesMainConfiguration
{
    public ePackageType Type { get; set; }

    /// <summary>Sprite name of the tile's background.</summary>
    public string BackgroundName { get; set; } = string.Empty;

    /// <summary>Sprite name of the tile's front background.</summary>
    public string FrontBackgroundName { get; set; } = string.Empty;
}
