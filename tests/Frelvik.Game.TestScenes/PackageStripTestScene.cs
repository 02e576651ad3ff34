/*
 * Checks how a package strip lays out, reveals and replaces its tiles. Create queues the build,
 * the layout checks, a timed watch of the slots scaling in, and then two purchases made by tapping
 * the tiles' buttons. Watch records in firstGrown when each tile starts to grow, and the spacing
 * assert reads it afterwards. The purchases come last because they change the tiles and texts that
 * the earlier asserts expect.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The package strip on its own (no store behind it): two big slots, then three small ones sharing
/// columns two by two, a one-time offer with an unlimited one waiting behind it. The slots scale in
/// 0.22 s apart; buying the one-time offer puts the one behind it in its place at once; a limited
/// offer counts its purchases and stays.
/// </summary>
public sealed class PackageStripTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Engine time at which each tile on view was first seen with a scale above zero, by pack id.
    /// </summary>
    private readonly Dictionary<string, double> firstGrown = [];
    private SceneStrip strip = null!;
    private ScenePointer? pointer;

    /// <summary>
    /// Six packs in five positions. The two big positions take a column each and the three small
    /// ones pair up, "gems" being alone in the last, which makes four columns. "lucky" has 2 of 3
    /// offers left, so its counter starts at "1/3".
    /// </summary>
    public static IReadOnlyList<ScenePack> Packs() =>
    [
        new() { Id = "first_big", Position = 0, Order = 0, BlockSize = 2, price = 19.99, OldPrice = 39.99, OfferLabelType = eOfferLabelType.BestValue, OfferCounterType = eOfferCounterType.OneTime,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 1_600_000, "3", 500_000)] },
        new() { Id = "vault", Position = 0, Order = 1, BlockSize = 2, price = 49.99, OfferLabelType = eOfferLabelType.MostPopular,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 4_500_000, "3")] },
        new() { Id = "duo", Position = 1, BlockSize = 2, price = 9.99, OfferLabelType = eOfferLabelType.SpecialOffer,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 900_000, "3", 200_000), ScenePack.Line(eRewardedItemType.Gems, 45, "2")] },
        new() { Id = "lucky", Position = 2, price = 4.99, OfferLabelType = eOfferLabelType.Extra, OfferLabelExtraValue = 300, OfferCounterType = eOfferCounterType.Limited, MaxOffersAmount = 3, OffersCount = 2,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 300_000, "2", 75_000)] },
        new() { Id = "pocket", Position = 3, price = 0.99, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 12_000, "1")] },
        new() { Id = "gems", Position = 4, price = 0.99, OfferLabelType = eOfferLabelType.Extra, OfferLabelExtraValue = 25, ItemsStructs = [ScenePack.Line(eRewardedItemType.Gems, 8, "1", 6)] },
    ];

    protected override void Create(SceneObject root)
    {
        strip = PackageSceneRig.Strip(root, "Package strip", "big slots first, small ones two to a column; each slot scales in 0.22 s after the one before");
        var first = PackageSceneRig.FirstSlot;

        AddStep("build the strip", () => strip.BuildView(null, Packs(), shouldDestroy: true));
        AddAssert("five slots, the unlimited offer filed behind the one-time one", () =>
            strip.m_PositionToPackageStructure.Count == 5 && strip.m_PositionToPackageStructure[0].Select(p => p.Id).SequenceEqual(["first_big", "vault"]));
        // With the first slot at (-620, -20), "duo" belongs at (-310, -20), "lucky" at (0, 112),
        // "pocket" at (0, -152) and "gems" at (310, 112). "vault" shares the first slot's place
        // while it waits.
        AddAssert("big columns 310 apart, then two small tiles a column at +132 and -132", () =>
            Near(At("first_big"), first) && Near(At("vault"), first) && Near(At("duo"), first + new Vector3(310f, 0f, 0f))
            && Near(At("lucky"), first + new Vector3(620f, 132f, 0f)) && Near(At("pocket"), first + new Vector3(620f, -132f, 0f)) && Near(At("gems"), first + new Vector3(930f, 132f, 0f)));
        // Four columns of 310 make 1240.
        AddAssert("the content grew by 310 a column: 1240", () => Math.Abs(strip.m_ItemsScrollArea!.ContentSize.X - 1240f) < 0.01f);
        AddAssert("the tile behind waits hidden", () => !Tile("vault").Object.ActiveSelf);
        // Watch has to stand first: it returns true and is there to sample the scales on each
        // check. Without it firstGrown would stay empty and the next assert would throw.
        AddUntilStep("every slot has scaled in", () => Watch() && strip.GetPackagesOnView().All(p => p.Object.LocalScale.X >= 0.999f), 240);
        AddAssert("the slots began to grow 0.22 s apart, in slot order", () =>
        {
            var times = new[] { "first_big", "duo", "lucky", "pocket", "gems" }.Select(id => firstGrown[id]).ToArray();
            // Five start times give four neighbouring gaps. The 0.02 s allowance is there because
            // a start is noticed only at the next check, not at the exact moment.
            return times.Zip(times.Skip(1)).All(pair => Math.Abs(pair.Second - pair.First - 0.22) <= 0.02);
        });
        // The counter shows purchases made, 3 - 2 = 1 of 3. Single also demands that just one
        // label is active on "gems".
        AddAssert("prices, the earlier price, labels and the counter read from the packs", () =>
            Tile<BundledOffer>("first_big").m_ButtonText!.Text == BundledOffer.PriceText(39.99) + BundledOffer.PRICE_SEPARATOR_FORMAT + BundledOffer.PriceText(19.99)
            && Tile<BundledOffer>("first_big").m_DiscountSign!.Object.ActiveSelf
            && Tile<BundledOffer>("lucky").m_Counter!.m_Text!.Text == "1/3"
            && Tile<BundledOffer>("gems").m_OfferLabels.Single(l => l.Object.ActiveSelf).m_Value == "25%");
        Hold("look at the strip", 45);
        AddStep("buy the one-time offer", () => Pointer().Tap(Flat(Tile("first_big").Button!.Object.Position)));
        AddUntilStep("it goes and the unlimited offer behind it is shown at once", () => strip.GetPackageOnView("first_big") == null && strip.GetPackageOnView("vault") is { Object.ActiveSelf: true });
        // Asks the claims rather than the strip's view, which has already let the bought tile go.
        AddUntilStep("the one-time tile scales out and is gone", () => !Tile0Alive("first_big"), 120);
        AddUntilStep("the new tile has scaled in", () => Tile("vault").Object.LocalScale.X >= 0.999f, 120);
        AddStep("buy the limited offer", () => Pointer().Tap(Flat(Tile("lucky").Button!.Object.Position)));
        // Two claims: the one-time offer's and this one. The counter moves from "1/3" to "2/3" and
        // two markers light up, while the tile keeps its place.
        AddUntilStep("it counts the purchase and stays", () => strip.Claims.Count == 2 && Tile<BundledOffer>("lucky").m_Counter!.m_Text!.Text == "2/3"
            && Tile<BundledOffer>("lucky").m_Counter!.m_CountMarker.Count(m => m.Object.ActiveSelf) == 2 && strip.GetPackageOnView("lucky") != null);
        Hold("look at the strip after the purchases", 45);
    }

    private bool Watch()
    {
        foreach (var tile in strip.GetPackagesOnView())
        {
            // The key check keeps the first sighting; later checks must not overwrite it, or the
            // gaps would be lost.
            if (tile.Object.LocalScale.X > 0f && !firstGrown.ContainsKey(tile.Id))
            {
                firstGrown[tile.Id] = Engine.Time.Time;
            }
        }

        return true;
    }

    /// <summary>
    /// False for a claimed tile that is gone, but also for an id that was never claimed.
    /// </summary>
    private bool Tile0Alive(string id) => strip.Claims.Any(c => c.Id == id && c.IsAlive);

    /// <summary>
    /// Searches the tiles waiting behind as well as those in front; throws if no tile has the id.
    /// </summary>
    private BundledPackage Tile(string id) => strip.m_PositionToPackageStructure.SelectMany(s => s).First(p => p.Id == id);

    private T Tile<T>(string id)
        where T : BundledPackage => (T)Tile(id);

    private Vector3 At(string id) => Tile(id).Object.Position;

    private void Hold(string name, int frames)
    {
        // The counter is shared by the two steps: the first sets it on arrival, the second lowers
        // it once per check and ends when it reaches zero.
        var left = 0;
        AddStep(name, () => left = frames);
        AddUntilStep(name + " for " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames", () => --left <= 0);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Root.Engine);
}
