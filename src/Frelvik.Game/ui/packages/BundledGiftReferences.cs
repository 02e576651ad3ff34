using Frelvik.Game.UI.Widgets;

namespace Frelvik.Game.UI.Packages;

/// <summary>The parts a gift tile's template adds: its box, the box looks by package type and the amount that counts down when claimed.</summary>
public sealed class BundledGiftReferences : BundledPackageReferences
{
    public BundledGiftIcon? m_Icon { get; set; }

    public List<BundledPackagesMainIconConfiguration> m_IconsConfiguration { get; set; } = [];

    public ClaimerItem? m_Claimer { get; set; }
}
