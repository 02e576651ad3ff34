using Frelvik.Game.Store.Bundled;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A package strip with no store: it makes the store's tile templates from <see cref="ScenePack"/>s
/// (offers, timed offers, gifts) and a claim uses the tile up at once, so the package framework can
/// be shown and tested on its own.
/// </summary>
public sealed class SceneStrip : BundledPackagesOrganizer
{
    /// <summary>The tag the scenes register the tile templates under.</summary>
    public const string TAG = "PackageScenes";

    /// <summary>The tiles claimed, in order.</summary>
    public List<BundledPackage> Claims { get; } = [];

    /// <summary>Registers the tile templates under <see cref="TAG"/> and gives the strip their originals.</summary>
    public void UseStoreTiles(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(BundledTileTemplates.SMALL_OFFER, TAG))
        {
            BundledTileTemplates.Register(engine, TAG);
        }

        m_BundledItemsPrefabs = [.. BundledTileTemplates.Names.Select(name => engine.Templates.Get(name, TAG)!)];
    }

    /// <summary>The template a pack is shown with: by gift or offer, block size and item count.</summary>
    public static string TemplateOf(ScenePack pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (pack.IsGift)
        {
            return pack.BlockSize == 2 ? BundledTileTemplates.BIG_GIFT : BundledTileTemplates.SMALL_GIFT;
        }

        return (pack.BlockSize, pack.ItemsStructs.Count) switch
        {
            (1, _) => BundledTileTemplates.SMALL_OFFER,
            (_, 3) => BundledTileTemplates.BIG_TRIPLE_OFFER,
            (_, 2) => BundledTileTemplates.BIG_DOUBLE_OFFER,
            _ => BundledTileTemplates.BIG_OFFER,
        };
    }

    protected override void createPackages()
    {
        foreach (var pack in m_PackagesData.OfType<ScenePack>())
        {
            var name = TemplateOf(pack);
            if (getBundledPackagePrefab(name) is not { } template || m_ItemsContainer == null)
            {
                continue;
            }

            var tile = Engine.Instantiate(template, m_ItemsContainer);
            BundledPackage package;
            if (pack.IsGift)
            {
                var gift = tile.Add<BundledGift>();
                gift.Initialize(pack);
                gift.SetMainAnimation(eBundledPackageAnimationType.OpenCloseGiftBox);
                package = gift;
            }
            else if (pack.IsTimed)
            {
                var timed = tile.Add<BundledTimedOffer>();
                timed.Initialize(pack, replacePackage);
                timed.SetMainAnimation(pack.DurationInSeconds < 1 ? eBundledPackageAnimationType.TimerExplosion
                    : name == BundledTileTemplates.BIG_TRIPLE_OFFER ? eBundledPackageAnimationType.SwapBetweenTimerAndItemsWithMovingIntoTimer
                    : eBundledPackageAnimationType.SwapBetweenTimerAndItemWithFade);
                package = timed;
            }
            else
            {
                var offer = tile.Add<BundledOffer>();
                offer.Initialize(pack);
                package = offer;
            }

            addCommonAnimationsForPackage(package);
            addCommonSettingsForPackage(package);
        }
    }

    protected override void onPackageClaimedProcess(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        package.Claimed();
        Claims.Add(package);
        m_IsPackageInProcess = false;
        setPackage(package);
    }
}
