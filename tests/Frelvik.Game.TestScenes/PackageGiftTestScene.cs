/*
 * Shows two gift tiles, each with a paid offer behind it, and plays one of them through to its
 * collection. Create gets a strip from PackageSceneRig and queues the steps; the first builds the
 * strip and fills tiles and lidClosedY, which the later steps read. The lid checks follow one pass
 * of the big gift, so their order is fixed. After that the small gift is tapped and the strip must
 * bring up the offer behind it.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Gift tiles on their own strip: a big box of coins and gems and a small box of coins. Each box
/// wobbles, throws its lid open with a rain of its reward and shuts it again, a 7 s pass. Collecting
/// the small gift turns its button off, counts its amount down, and the offer behind it takes its place.
/// </summary>
public sealed class PackageGiftTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Tiles by pack id, filled when the strip is built. It keeps hold of a tile after the strip
    /// has dropped it, which the last check on the small gift needs.
    /// </summary>
    private readonly Dictionary<string, BundledPackage> tiles = [];
    private SceneStrip strip = null!;
    private ScenePointer? pointer;
    /// <summary>
    /// Local height of the big gift's lid straight after the build, the base for the "opens" (+40)
    /// and "shuts" (+1) checks.
    /// </summary>
    private float lidClosedY;

    public static IReadOnlyList<ScenePack> Packs() =>
    [
        new() { Id = "GIFT", Position = 0, BlockSize = 2, IsGift = true, coinPackTag = "GIFT", ItemsStructs = [ScenePack.GiftLine(eRewardedItemType.Coins, 75_000), ScenePack.GiftLine(eRewardedItemType.Gems, 3)] },
        new() { Id = "vault", Position = 0, Order = 1, BlockSize = 2, price = 19.99, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 1_600_000, "3")] },
        new() { Id = "small_gift", Position = 1, IsGift = true, coinPackTag = "GIFT", ItemsStructs = [ScenePack.GiftLine(eRewardedItemType.Coins, 250_000)] },
        new() { Id = "pocket", Position = 1, Order = 1, price = 0.99, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 12_000, "1")] },
        new() { Id = "gems", Position = 2, price = 0.99, ItemsStructs = [ScenePack.Line(eRewardedItemType.Gems, 8, "1")] },
    ];

    protected override void Create(SceneObject root)
    {
        strip = PackageSceneRig.Strip(root, "Gifts", "the box wobbles, opens with a rain of its reward and shuts; collected, its amount counts down and the next tile comes");

        AddStep("build the strip", () =>
        {
            strip.BuildView(null, Packs(), shouldDestroy: true);
            // Each position holds a stack of tiles, so flattening them also records the ones
            // waiting behind.
            foreach (var tile in strip.m_PositionToPackageStructure.SelectMany(s => s))
            {
                tiles[tile.Id] = tile;
            }

            lidClosedY = Gift("GIFT").m_Icon!.IconUp!.Object.LocalPosition.Y;
        });
        AddAssert("the boxes are of their kind and size", () =>
            Gift("GIFT").m_Icon!.IconUp!.Sprite == "UpCoinsGemsIconGift2" && Gift("GIFT").m_Icon!.IconBottom!.Sprite == "BottomCoinsGemsIconGift2"
            && Gift("small_gift").m_Icon!.IconUp!.Sprite == "UpCoinsIconGift1");
        AddAssert("the big gift shows both its lines", () => Gift("GIFT").Items.Select(i => i.m_ValueText!.Text).SequenceEqual(["75,000", "3"]));
        AddUntilStep("the lid opens", () => Gift("GIFT").m_Icon!.IconUp!.Object.LocalPosition.Y > lidClosedY + 40f, 480);
        // Single also demands that exactly one effect has this name. The check comes right after
        // the lid opens, while the rain should be in the air.
        AddAssert("the coins-and-gems rain bursts out", () => (Gift("GIFT").m_ManualEffects.Single(e => e.Object.Name == "rainCoinsGems").ParticleCount) > 0);
        // This only means something after the wait for the open lid; on a lid that had not yet
        // moved it would pass at once.
        AddUntilStep("the lid shuts again", () => Gift("GIFT").m_Icon!.IconUp!.Object.LocalPosition.Y < lidClosedY + 1f, 240);
        AddStep("collect the small gift", () => Pointer().Tap(new(Gift("small_gift").Button!.Object.Position.X, Gift("small_gift").Button!.Object.Position.Y)));
        // The && binds first: either one claim is recorded and the button is off, or the tile is
        // already gone.
        AddUntilStep("its button is off and the grey one shows", () => strip.Claims.Count == 1 && !Gift("small_gift").Button!.Object.ActiveSelf || !Gift("small_gift").IsAlive);
        AddUntilStep("the offer behind it takes its place", () => strip.GetPackageOnView("pocket") is { Object.ActiveSelf: true } && strip.GetPackageOnView("small_gift") == null, 120);
        AddUntilStep("the collected gift goes", () => !tiles["small_gift"].IsAlive, 120);
        Hold("look at the gifts", 60);
    }

    /// <summary>
    /// Works only after the build step, and only for ids whose tile is a BundledGift; otherwise the
    /// lookup or the cast throws.
    /// </summary>
    private BundledGift Gift(string id) => (BundledGift)tiles[id];

    private void Hold(string name, int frames)
    {
        var left = 0;
        // The count is set when this step runs, not when it is queued. The wait then takes one off
        // per check, so 60 passes on the 60th check.
        AddStep(name, () => left = frames);
        AddUntilStep(name + " for " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames", () => --left <= 0);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Root.Engine);
}
