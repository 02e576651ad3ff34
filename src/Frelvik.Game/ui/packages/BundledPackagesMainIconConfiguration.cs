namespace Frelvik.Game.UI.Packages;

/// <summary>An icon's (offer icon, timer, gift box) effect and background for one package type.</summary>
public sealed class BundledPackagesMainIconConfiguration : BundledPackagesMainConfiguration
{
    public ePackageType Type { get; set; }

    /// <summary>Sprite name of the icon's effect.</summary>
    public string EffectName { get; set; } = string.Empty;

    /// <summary>Sprite name of the icon's background.</summary>
    public string BackgroundName { get; set; } = string.Empty;
}
