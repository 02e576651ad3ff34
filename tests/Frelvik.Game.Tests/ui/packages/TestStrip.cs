/*
 * Gives the organizer's tests a strip whose tiles are bare objects and whose animations only note
 * the time. Make builds the scene and initialises the strip, and BuildView then leads to
 * createPackages, which turns each pack into a TestTile. A claim marks its tile used and hands it
 * to setPackage, which shows the next tile of the slot when TryReload refuses.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI.Packages;

/// <summary>
/// A strip of bare tiles for the organizer's tests: each pack becomes a tile of its block size whose
/// main animation records when it played; a claim uses the tile up (a one-time pack goes).
/// </summary>
internal sealed class TestStrip : BundledPackagesOrganizer
{
    public int Closes { get; private set; }

    public static (TestStrip Strip, SceneObject Items, SceneObject First) Make(bool vertical, bool withScrollArea = true)
    {
        var root = new SceneObject("Strip");
        var items = new SceneObject("Items", root);
        // Away from the origin, so a layout that ignored the first slot's position would show up.
        var first = new SceneObject("First", root) { Position = new System.Numerics.Vector3(100f, 200f, 0f) };
        var area = withScrollArea ? new SceneObject("Area", root).Add(new Frelvik.Platform.Ui.UiScrollArea { Content = items, Vertical = vertical, Horizontal = !vertical, ContentSize = new System.Numerics.Vector2(50f, 70f) }) : null;
        var strip = root.Add(new TestStrip { m_ItemsContainer = items, m_ItemsInstantiationPoint = first, m_ItemsScrollArea = area });
        // Comes last, once the strip has its container, first slot and scroll area.
        strip.Initialize("tag", null, default, null);
        return (strip, items, first);
    }

    public static ScenePack Pack(string id, int position, int blockSize = 1, int order = 0, eOfferCounterType counter = eOfferCounterType.UnLimited) =>
        new() { Id = id, Position = position, BlockSize = blockSize, Order = order, OfferCounterType = counter, ItemsStructs = [new RewardedItemStruct(eRewardedItemType.Coins, 100)] };

    public override void closeButtonClicked(Action? onClose)
    {
        // Counted before the base runs, so a repeated close is seen whatever the base does with
        // it.
        Closes++;
        base.closeButtonClicked(onClose);
    }

    protected override void createPackages()
    {
        foreach (var pack in m_PackagesData.OfType<ScenePack>())
        {
            var obj = new SceneObject(pack.Id, m_ItemsContainer);
            // Added before the tile is initialised, which takes this component as an argument.
            obj.Add(new BundledPackageReferences { m_BlockSize = pack.BlockSize });
            var tile = obj.Add(new TestTile { OneTime = pack.OfferCounterType == eOfferCounterType.OneTime });
            tile.Initialize(pack, obj.Get<BundledPackageReferences>());
            // Must follow Initialize, since setting an animation on an uninitialised tile throws.
            tile.SetMainAnimation(eBundledPackageAnimationType.TimerExplosion);
            addCommonSettingsForPackage(tile);
        }
    }

    protected override void onPackageClaimedProcess(BundledPackage package)
    {
        m_IsPackageInProcess = false;
        ((TestTile)package).Used = true;
        // Called after Used is set, or a one-time tile would still answer that it can reload and
        // would keep its slot.
        setPackage(package);
    }
}

/// <summary>A bare tile whose main animation is a probe that notes when it played.</summary>
internal sealed class TestTile : BundledPackage
{
    public double? PlayedAt { get; private set; }

    public bool OneTime { get; init; }

    public bool Used { get; set; }

    public override bool TryReload() => !(OneTime && Used);

    /// <summary>
    /// Ignores the type and gives a fresh probe each time; the state lives in the tile, so nothing
    /// is lost.
    /// </summary>
    public override IBundledEntityAnimation? GetAnimation(eBundledPackageAnimationType type) => new Probe(this);

    private sealed class Probe(TestTile tile) : IBundledEntityAnimation
    {
        /// <summary>
        /// Keeps the latest time only and does not call onEnd.
        /// </summary>
        public void Play(Action? onEnd) => tile.PlayedAt = tile.Engine.Time.Time;

        /// <summary>
        /// Ends at once, so whoever waits for the stop goes on in the same call.
        /// </summary>
        public void Stop(Action? onEnd) => onEnd?.Invoke();
    }
}
