/*
 * Drives the combined store through one coin purchase and one gem purchase, with billing played by
 * the scene's services. Create bakes the pictures, builds the lobby and hooks its store button to
 * Open, which creates the store and gives it OnPurchase as its purchase handler. A tap on a buy
 * button only records the purchase; Deliver then completes it, and OnPurchase credits the player
 * and sends the coins or gems flying. The small accessors at the end read the open store afresh on
 * each call, so they may be used only after Open has run.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The combined store over the product's lobby, with both tabs: its pictures (the coins tab's blue
/// hall, the gems tab's emerald hall, the gold selector frame and the two pack badges) are drawn here
/// in the looks of the server's store pictures. The lobby's store button opens it on the coins tab,
/// the preselected coinpack3 (the best value) is bought from its own card and its coins fly home;
/// then the gems tab opens, its 40-gem pack is bought with a tap and its gems fly home.
/// </summary>
public sealed class CombinedStoreTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The checks below rest on these numbers: coinpack3 gives 100,000 + 400,000 free = 500,000
    /// coins, and the two display options give the two badges counted on the cards. No gem packs
    /// are listed, so those on the gems tab do not come from this reply.
    /// </summary>
    private const string Reply = """{"storeType":"REGULAR_STORE_TYPE","saleid":"S-17","defaultPack":"coinpack3","coinpacks":{"coinpack2":{"itemId":"coinpack2","coins":250000,"freecoins":1250000,"displayOptions":["MOST_POPULAR"]},"coinpack3":{"itemId":"coinpack3","coins":100000,"freecoins":400000,"displayOptions":["BEST_VALUE"]}},"premiumcoinpacks":{}}""";
    private StoreSceneServices services = null!;
    private FVLobbyGUI gui = null!;
    private CombinedCoinStore? store;
    private CoinPackData? bought;
    private ScenePointer? pointer;
    private int held;

    public override string Name => "CombinedStore";

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        services = StoreSceneServices.Install(engine, v => v.stageRequirements = [.. StoreTestScene.Machines.Select(t => new StageRequirements { stageName = t })]);
        AssetBundleManager.Slot.Install(new AssetBundleManager());

        // The buy buttons report with the standard fields, which name the device.
        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(12, 2, 24) });
        // Baked once, before the lobby's button can be pressed; Open passes the same set to each
        // store it creates.
        var pictures = Pictures(root);
        gui = StoreTestScene.Lobby(root, services);
        gui.OnOpenStore += () => Open(root, pictures, StoreCurrencyType.COINS);

        // The reply has to arrive before the store opens, since the coins tab is then checked for
        // the preselected pack and its badges.
        AddStep("the catalogue's reply preselects coinpack3 and names the packs' badges", () => StoreSceneServices.Store.coinStoreService.onCoinStoreReply(Reply, null));
        AddUntilStep("the intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddStep("press the lobby's store button", () => gui.openStoreButton!.SimulateClick());
        AddUntilStep("the combined store opens on its coins tab", () => store is { IsAlive: true, currentState: CombinedCoinStore.TABState.HORIZONTAL });
        AddAssert("it has both tabs", () => store!.oneClickStoreTabButton!.Object.ActiveSelf && store.horizontalStoreTabButton!.Object.ActiveSelf);
        AddAssert("the coins tab shows its hall, the selector frame on coinpack3 and the badges", () =>
            Sprite(store!.HorizontalOffers!, "Background") == CoinStoreManager.BACKGROUND_IMAGE
            && Coins().selectedPackID.EndsWith("coinpack3", StringComparison.Ordinal)
            && Sprite(store.HorizontalOffers!, "SelectorPicture") == CoinStoreManager.SELECTOR_IMAGE
            && Cards().Count(c => c.displayOption is { Enabled: true }) == 2);
        // The next tap aims at the button's position at that moment, so the panel must have
        // stopped moving first.
        AddUntilStep("the store has slid in", () => Still());
        Hold("look at the coins tab");
        AddStep("tap BUY NOW", () => Pointer().Tap(Flat(Coins().buyButton!.Object.Position)));
        AddUntilStep("coinpack3 is bought", () => services.Billing.Bought.Count == 1 && services.Billing.Bought[0].EndsWith(".coinpack3", StringComparison.Ordinal));
        AddStep("the store delivers", () => services.Billing.Deliver());
        // Read straight after the delivery, without waiting, so the handler must have run within
        // that step. Index 2 is the card of coinpack3, and the position proves that the coins
        // start from that card and not from the buy button.
        AddAssert("the pack reached the purchase handler from its own card", () => bought?.totalCoins == 500_000 && store!.PurchasedItemPosition == Cards()[2].Object.Position);
        // Both conditions are needed: the balance text may be final while coins are still in the
        // air, and the gem purchase should start on a clear screen.
        AddUntilStep("coins fly home and the balance counts up", () => gui.balanceText!.Text == Tools.getNumericFormatString(StoreTestScene.StartingBalance + 500_000) && Flying() == 0);
        AddStep("tap the GEMS tab", () => Pointer().Tap(Flat(store!.oneClickStoreTabButton!.Object.Position)));
        AddUntilStep("the gems tab shows its emerald hall and five packs", () =>
            store!.currentState == CombinedCoinStore.TABState.ONECLICK
            && Sprite(store.OneClickOffers!, "Background") == CoinStoreManager.PREMIUM_BACKGROUND_IMAGE
            && Gems().coinPackButtons.Count(b => b.Object.ActiveSelf) == 5);
        AddAssert("the third gem pack shows 40 for $19.99", () => GemCard(2).totalCoinsAmountText!.Text == "40" && GemCard(2).dollarsText!.Text == "$19<sup>99</sup>");
        Hold("look at the gems tab");
        AddStep("tap the 40-gem pack", () => Pointer().Tap(Flat(Gems().coinPackButtons[2].Object.Position)));
        AddUntilStep("it is bought", () => services.Billing.Bought.Count == 2);
        AddStep("the store delivers the gems", () => services.Billing.Deliver());
        // The text equals the pack's own 40 gems, which holds only if the player starts with no
        // gems.
        AddUntilStep("the premium balance counts up to 40", () => bought?.totalPremiumCoins == 40 && gui.premiumBalanceText!.Text == "40");
        Hold("look at the gems flown home");
        AddStep("close the store", () => Pointer().Tap(Flat(store!.closeButton!.Object.Position)));
        // The field keeps its reference after the close, so the check asks whether the store is
        // alive and not whether it is null.
        AddUntilStep("the store is closed", () => store is not { IsAlive: true });
    }

    // The scene opens the combined store with its own pictures, as the manager opens it with the server's.
    private void Open(SceneObject root, IReadOnlyDictionary<string, Picture> pictures, StoreCurrencyType currency)
    {
        store = CombinedCoinStore.Create("lobby", root, pictures, currency);
        // If no store was created, the assignment is skipped and the field stays null, so the step
        // waiting for the coins tab fails instead of this handler.
        store?.onStorePurchase = OnPurchase;
    }

    // The lobby's purchase road in short: credit, then the coins or gems fly home from the bought card.
    private void OnPurchase(CoinPackData pack, string reciept)
    {
        bought = pack;
        // The gem count decides the road: a pack with any gems is credited and animated as gems,
        // and returns before the coin part.
        if (pack.totalPremiumCoins > 0)
        {
            services.Player.addPremiumBalance(pack.totalPremiumCoins);
            gui.shootPremiumCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
            gui.setPremiumBalance(services.Player.getPremiumBalance());
            return;
        }

        // The player is credited before the balance is read back for the lobby, so the label
        // counts to the player's real total and not to a sum made here.
        services.Player.addBalance(pack.totalCoins);
        gui.shootCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
        gui.setBalance(services.Player.getBalance());
    }

    // The store's pictures, drawn once into the atlas under the names the store reads them by.
    private static Dictionary<string, Picture> Pictures(SceneObject root)
    {
        var hall = new Vector2(1024f, 576f);

        // The selector frame in the proportions of the pack card it is stretched over (214 x 440 and a margin of 8).
        var frame = new Vector2(230f, 456f);
        var badge = new Vector2(180f, 60f);
        return new Dictionary<string, Picture>(StringComparer.Ordinal)
        {
            [CoinStoreManager.BACKGROUND_IMAGE] = Bake(root, CoinStoreManager.BACKGROUND_IMAGE, hall, t => Hall(t, hall, "#2846aa", "#0a0c30", bulbs: true)),
            [CoinStoreManager.PREMIUM_BACKGROUND_IMAGE] = Bake(root, CoinStoreManager.PREMIUM_BACKGROUND_IMAGE, hall, t => Hall(t, hall, "#148c64", "#041e1c", bulbs: false)),
            [CoinStoreManager.SELECTOR_IMAGE] = Bake(root, CoinStoreManager.SELECTOR_IMAGE, frame, t =>
            {
                // A wide, half-transparent line with soft edges makes the glow; the sharp,
                // narrower line goes over it at order 2, a little further in.
                Shape(t, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = frame - new Vector2(8f, 8f), CornerRadius = 32f, Filled = false, LineWidth = 10f, Feather = 6f, Color = Hex("#ffd666").WithAlpha(0.5f) }, Vector3.Zero, 1);
                Shape(t, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = frame - new Vector2(20f, 20f), CornerRadius = 28f, Filled = false, LineWidth = 7f, Color = Hex("#ffd666") }, Vector3.Zero, 2);
            }),
            ["BEST_VALUE"] = Bake(root, "BEST_VALUE", badge, t => Ribbon(t, badge, "#e6aa28", "#8a5a08", "BEST VALUE")),
            ["MOST_POPULAR"] = Bake(root, "MOST_POPULAR", badge, t => Ribbon(t, badge, "#d21e32", "#6a0812", "MOST POPULAR")),
        };
    }

    // A velvet hall: a glowing centre over a dark rim, beams from the top, a row of bulbs or gem glints, a gold frame.
    private static void Hall(SceneObject tree, Vector2 size, string inner, string outer, bool bulbs)
    {
        Shape(tree, new ShapeView { Kind = ShapeKind.Rectangle, Size = size, Color = Hex(outer) }, Vector3.Zero, 1);
        Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size.X * 0.95f, size.Y * 1.1f), Color = Hex(inner), Feather = 160f }, new Vector3(0f, size.Y * 0.1f, 0f), 2);
        // Five beams, at x = -380, -190, 0, 190 and 380. They reach above the hall's top edge, and
        // the rectangle given to the bake leaves that part out.
        for (var i = -2; i <= 2; i++)
        {
            Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(70f, size.Y * 1.3f), Color = Color.White.WithAlpha(0.06f), Feather = 30f }, new Vector3(i * 190f, size.Y * 0.3f, 0f), 3);
        }

        for (var i = 0; i < 22; i++)
        {
            // Multiplying by fixed steps and taking the remainder scatters the spots while giving
            // the same picture on each run. For i = 2, x = 694 - 480 = 214 and y = 422 - 250 =
            // 172. The results stay within -480 to 479 and -250 to 189, inside the 1024 × 576
            // hall.
            var at = new Vector3(((i * 347) % 960) - 480f, ((i * 211) % 440) - 250f, 0f);
            var glint = bulbs ? 5f : 9f;
            Shape(tree, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(glint, glint), Color = (bulbs ? Color.White : Hex("#b9ffe6")).WithAlpha(0.6f), Feather = 3f }, at, 4);
        }

        Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size - new Vector2(12f, 12f), CornerRadius = 18f, Filled = false, LineWidth = 6f, Color = Hex("#ffd666").WithAlpha(0.8f) }, Vector3.Zero, 5);
    }

    // A ribbon badge with its words.
    private static void Ribbon(SceneObject tree, Vector2 size, string top, string bottom, string words)
    {
        Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size - new Vector2(4f, 8f), CornerRadius = 12f, Color = Hex(top), GradientBottom = Hex(bottom) }, Vector3.Zero, 1);
        Shape(tree, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size - new Vector2(4f, 8f), CornerRadius = 12f, Filled = false, LineWidth = 3f, Color = Hex("#fff1a8") }, Vector3.Zero, 2);
        new SceneObject("Words", tree) { SortingOrder = 3 }.Add(new TextLabel { Text = words, Font = "bold", FontSize = 22f, Color = Color.White, OutlineWidth = 1.5f, OutlineColor = Hex("#3a1a00"), Box = size - new Vector2(16f, 8f), AutoSize = true });
    }

    /// <summary>
    /// An unreadable colour turns white instead of throwing, so a typing slip shows up in the
    /// picture only.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    /// <summary>
    /// The order serves both as the drawing order and as the name's ending, so shapes on the same
    /// layer share a name.
    /// </summary>
    private static void Shape(SceneObject parent, ShapeView shape, Vector3 at, int order) =>
        new SceneObject("Shape" + order, parent) { LocalPosition = at, SortingOrder = order }.Add(shape);

    /// <summary>
    /// Draws the shapes under a temporary tree and bakes them into the atlas under the given name.
    /// The tree is switched off so that it does not show over the lobby. The source rectangle is
    /// centred on zero, for the hall -512 to 512 by -288 to 288, so the drawing callbacks must
    /// place their shapes around the origin.
    /// </summary>
    private static Picture Bake(SceneObject root, string name, Vector2 size, Action<SceneObject> draw)
    {
        var tree = new SceneObject(name + "Source", root);
        draw(tree);
        tree.SetActive(false);
        root.Engine.Atlas.Bake(name, "CombinedStoreSamples", tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
        return new Picture(name, new ImageInfo(ImageFormat.Png, (int)size.X, (int)size.Y));
    }

    private CombinedCoinStoreHorizontal Coins() => store!.HorizontalOffers!.Get<CombinedCoinStoreHorizontal>()!;

    private CombinedStoreOneClick Gems() => store!.OneClickOffers!.Get<CombinedStoreOneClick>()!;

    /// <summary>
    /// Keeps the order of the tab's buttons, which the purchase check relies on when it takes index
    /// 2.
    /// </summary>
    private List<HorizontalCoinPackButton> Cards() => [.. Coins().coinPackButtons.Select(b => b.Object.Get<HorizontalCoinPackButton>()!)];

    private OneClickCoinPackButton GemCard(int index) => Gems().coinPackButtons[index].Object.Get<OneClickCoinPackButton>()!;

    /// <summary>
    /// Gives null when the object is missing, has no sprite view or has it disabled, so a hidden
    /// picture fails its comparison without an exception.
    /// </summary>
    private static string? Sprite(SceneObject tab, string name) => tab.FindDescendant(name)?.Get<SpriteView>() is { Enabled: true } view ? view.Sprite : null;

    // The panel stands still once it has slid in.
    private Vector3 lastPanel = new(float.NaN);

    /// <summary>
    /// Compares the panel's position with that of the previous call. The first call compares with
    /// NaN, which equals nothing, so at least two calls are needed before this can be true.
    /// </summary>
    private bool Still()
    {
        var at = store!.Object.FindDescendant("Panel")!.Position;
        var still = at == lastPanel;
        lastPanel = at;
        return still;
    }

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= 45, 60);
    }

    /// <summary>
    /// Counts only root objects that are active, so a coin that has been switched off after its
    /// flight no longer holds up the balance step.
    /// </summary>
    private int Flying() => Root.Engine.RootObjects.Count(o => o.Name.StartsWith(Tools.COIN_TEMPLATE, StringComparison.Ordinal) && o.ActiveInHierarchy);

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    /// <summary>
    /// Created at the first tap and then kept, so the whole scene taps with one pointer.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Root.Engine);
}
