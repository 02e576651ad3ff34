using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>The parts an offer tile's template adds: ribbons, item icons, the countdown, the purchase counter and the discount sign.</summary>
public sealed class BundledOfferReferences : BundledPackageReferences
{
    public List<BundledStoreOfferLabel> m_OfferLabels { get; set; } = [];

    /// <summary>One icon per item, in item order.</summary>
    public List<BundledStoreOfferIcon> m_OfferIcons { get; set; } = [];

    /// <summary>The sign joining several icons ("+").</summary>
    public SpriteView? m_OfferIconsConnector { get; set; }

    public List<BundledPackagesMainIconConfiguration> m_OfferIconsConfiguration { get; set; } = [];

    public BundledStoreOfferTimer? m_Timer { get; set; }

    public List<BundledPackagesMainIconConfiguration> m_TimerConfiguration { get; set; } = [];

    public BundledStoreOfferCounter? m_Counter { get; set; }

    /// <summary>Shown beside a crossed-out earlier price.</summary>
    public SpriteView? m_DiscountSign { get; set; }
}
