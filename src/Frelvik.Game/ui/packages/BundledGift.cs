using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// A free gift tile: a box of the gift's kind and size ("CoinsIconGift2") that opens and shuts,
/// raining its reward out; claimed, its amount counts down and the tile is always replaced.
/// </summary>
public sealed class BundledGift : BundledStorePackage
{
    public const string ICON_TAG = "IconGift";

    public BundledGiftIcon? m_Icon { get; private set; }

    public List<BundledPackagesMainIconConfiguration> m_IconsConfiguration { get; private set; } = [];

    public ClaimerItem? m_Claimer { get; private set; }

    /// <summary>Sets the tile up from the gift and the template's gift parts.</summary>
    public void Initialize(IBundledStorePackData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        Initialize(packageData, Object.Get<BundledGiftReferences>());
    }

    /// <summary>A claimed gift never stays.</summary>
    public override bool TryReload() => false;

    /// <summary>The base look, then the box of its kind and size with that kind's background and effect.</summary>
    public override void ApplyChanges()
    {
        base.ApplyChanges();
        var type = PackageType();
        if (m_Icon != null && m_IconsConfiguration.FirstOrDefault(c => c.Type == type) is { } row)
        {
            m_Icon.Configurate(type + ICON_TAG + BlockSize.ToString(System.Globalization.CultureInfo.InvariantCulture), row.BackgroundName, row.EffectName);
        }
    }

    /// <summary>The gift box: opening 2 s in over a 5 s swap, the lid rising a third of the box's height, looped; the base otherwise.</summary>
    public override IBundledEntityAnimation? GetAnimation(eBundledPackageAnimationType type)
    {
        if (type != eBundledPackageAnimationType.OpenCloseGiftBox || m_Icon == null)
        {
            return base.GetAnimation(type);
        }

        var opened = m_Icon.IconUp?.Object.LocalPosition ?? System.Numerics.Vector3.Zero;
        if (m_Icon.IconBottom is { } box)
        {
            opened.Y += box.Bounds.Height * box.Object.LocalScale.Y / 3f;
        }

        return new BundledEntityOpenCloseGiftBoxAnimation(2f, 5f, m_Icon, opened, Ease.CircOut, Ease.BounceOut, PackageType(), m_ManualEffects, true);
    }

    /// <summary>The claimer's place when there is one, else the button's.</summary>
    public override SceneObject? GetRewardedDataPlacement() => m_Claimer?.Object ?? base.GetRewardedDataPlacement();

    /// <summary>The claimed amount counts down.</summary>
    public override void Claimed() => m_Claimer?.Run();

    protected override void setupReferences(BundledPackageReferences references)
    {
        base.setupReferences(references);
        if (references is BundledGiftReferences gift)
        {
            m_Icon = gift.m_Icon;
            m_IconsConfiguration = [.. gift.m_IconsConfiguration];
            m_Claimer = gift.m_Claimer;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_Icon = null;
        m_Claimer = null;
    }
}
