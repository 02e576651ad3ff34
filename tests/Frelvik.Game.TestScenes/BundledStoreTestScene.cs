using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Bundled;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The bundled store over the product's lobby, built from a catalogue of offers and the day's gift:
/// the slots scale in one after another, the timed offer counts down ("1m 1s" in yellow) and takes
/// turns with its items, the gift box opens; collecting the gift sends its coins flying home and the
/// offer behind it takes its place; a limited offer bought twice is bought out and goes, the
/// unlimited offer behind it shown.
/// </summary>
public sealed class BundledStoreTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const long StartingBalance = 2_480_350;
    public static readonly DateTime ServerTime = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The same names feed the stage requirements, the lobby's machine list and the loop that
    /// unlocks the stages, so a machine added here appears in all three.
    /// </summary>
    private static readonly string[] Machines = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_treasuresofpersia"];
    private readonly List<BundledPackage> claimed = [];
    private StoreSceneServices services = null!;
    private ScriptedHttpTransport transport = null!;
    private FVLobbyGUI gui = null!;
    private BundledStore? store;
    private ScenePointer? pointer;
    private float lidClosedY;
    /// <summary>
    /// Sums the coins of purchases only; the gift is left out, which is why the steps expect
    /// 300,000 and then 600,000.
    /// </summary>
    private long credited;

    /// <summary>The server's grant of the day's gift.</summary>
    public const string GiftGrant = """{"success":true,"alreadyClaimed":false,"coins":75000,"premiumcoins":3,"loyaltypoints":0,"promo_id":"GIFT","start_date":"2026-03-01T00:00:00Z"}""";

    /// <summary>The catalogue's reply as the server sends it: three big slots, four small ones, the day's gift first.</summary>
    public static string Reply(string appId)
    {
        // The numbers after the id are position, layer and block size. Packs with the same
        // position share a slot, the lower layer in front: "lucky_three" at position 3, layer 0,
        // hides "coin_stack" at layer 1 until it is bought out. Positions 0 to 6 give the seven
        // slots that the steps expect, and the ids and amounts here are repeated in the steps, so
        // change them together.
        var packs = new[]
        {
            Pack(appId, "GIFT", 0, 0, 2, "item_type1=Coins;item_amount1=75000;item_type2=Gems;item_amount2=3"),
            Pack(appId, "vault_bundle", 0, 1, 2, "dollars=19.99;store_pack_id=com.frelvik.coinpack3;discount_dollars=39.99;offer_label_type=BEST_VALUE;item_type1=Coins;item_amount1=1600000;item_amount_old1=500000;item_rank1=3;item_type2=Gems;item_amount2=45;item_amount_old2=40;item_rank2=2"),
            Pack(appId, "flash_deal", 1, 0, 2, "dollars=9.99;store_pack_id=com.frelvik.coinpack4;offer_label_type=SPECIAL_OFFER;is_timed=1;is_timed_triggered=1;duration_seconds=61;offer_counter_type=ONETIME;item_type1=Coins;item_amount1=900000;item_amount_old1=200000;item_rank1=3;item_type2=LoyaltyPoints;item_amount2=500;item_rank2=1"),
            Pack(appId, "high_roller", 1, 1, 2, "dollars=49.99;store_pack_id=com.frelvik.coinpack2;offer_label_type=MOST_POPULAR;item_type1=Coins;item_amount1=4500000;item_amount_old1=1500000;item_rank1=3;item_type2=Gems;item_amount2=60;item_amount_old2=50;item_rank2=3"),
            Pack(appId, "mega_stack", 2, 0, 2, "dollars=99.99;store_pack_id=com.frelvik.coinpack1;discount_dollars=199.99;item_type1=Coins;item_amount1=12000000;item_amount_old1=4000000;item_rank1=3"),
            Pack(appId, "lucky_three", 3, 0, 1, "dollars=4.99;store_pack_id=com.frelvik.coinpack5;offer_label_type=EXTRA#300;offer_counter_type=LIMITED#2;item_type1=Coins;item_amount1=300000;item_amount_old1=75000;item_rank1=2"),
            Pack(appId, "coin_stack", 3, 1, 1, "dollars=4.99;store_pack_id=com.frelvik.coinpack5;item_type1=Coins;item_amount1=90000;item_rank1=2"),
            Pack(appId, "pocket_coins", 4, 0, 1, "dollars=0.99;store_pack_id=com.frelvik.coinpack6;offer_label_type=STARTER_PACK;item_type1=Coins;item_amount1=12000;item_rank1=1"),
            Pack(appId, "gem_pouch", 5, 0, 1, "dollars=0.99;store_pack_id=com.frelvik.coinpack6;offer_label_type=EXTRA#25;item_type1=Gems;item_amount1=8;item_amount_old1=6;item_rank1=1"),
            Pack(appId, "gold_tower", 6, 0, 1, "dollars=49.99;store_pack_id=com.frelvik.coinpack2;offer_label_type=MOST_POPULAR;item_type1=Coins;item_amount1=3000000;item_amount_old1=1500000;item_rank1=3"),
        };
        // The server time is in Unix milliseconds and is the same instant as ServerTime, which is
        // passed to the store separately; move both together.
        var reply = new JsonObject
        {
            ["storeType"] = "BUNDLED_STORE_TYPE",
            ["packs"] = new JsonArray([.. packs]),
            ["storeData"] = new JsonObject { ["backgroundImageUrl"] = "store_bundled_background.png", ["bundledStoreVersion"] = "1", ["serverDateTime"] = 1772355600000L },
        };
        return reply.ToJsonString();
    }

    // A pack object of the reply: every field a string, as the server sends them.
    private static JsonObject Pack(string appId, string promoId, int position, int layer, int blockSize, string fields)
    {
        var pack = new JsonObject
        {
            ["app_id"] = appId, ["promo_id"] = promoId, ["is_visible"] = "1", ["order_id"] = position.ToString(CultureInfo.InvariantCulture),
            ["layer_id"] = layer.ToString(CultureInfo.InvariantCulture), ["block_size"] = blockSize.ToString(CultureInfo.InvariantCulture), ["start_date"] = "2026-03-01T00:00:00Z",
        };
        // Fields are split at semicolons and then at their first equals sign, so a value may hold
        // another equals sign but no semicolon: "offer_counter_type=LIMITED#2" becomes that key
        // with the value "LIMITED#2". An entry without an equals sign, such as one left by a
        // trailing semicolon, makes the slice throw. A repeated key overwrites the earlier value,
        // including those set above.
        foreach (var field in fields.Split(';'))
        {
            var cut = field.IndexOf('=', StringComparison.Ordinal);
            pack[field[..cut]] = field[(cut + 1)..];
        }

        return pack;
    }

    /// <summary>
    /// Most of this only queues steps, whose lambdas run later. They read the store field when they
    /// run, so a step that uses it must come after the one that opens the store.
    /// </summary>
    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;

        // A scripted game server: the gift's claim waits until the scene answers it.
        transport = new ScriptedHttpTransport(engine.MainThread);
        var identity = new MemorySettingsStore();
        identity.SetString(ServerIdentity.TOKEN_KEY, "scene-token");
        AppSettingsManager.Slot.Install(new AppSettingsManager("http://127.0.0.1:9"));
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(identity, transport)));
        DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        services = StoreSceneServices.Install(engine, v => v.stageRequirements = [.. Machines.Select(t => new StageRequirements { stageName = t })]);
        AssetBundleManager.Slot.Install(new AssetBundleManager());

        BundledStoreTemplates.Register(engine);
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(12, 2, 24) });
        gui = Lobby(root);

        AddUntilStep("the lobby's intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddStep("the catalogue reads the server's bundled packs; open the store", () =>
        {
            // The reply is handed straight to the catalogue and does not pass through the
            // transport, which leaves the gift's claim as the request the later step waits for.
            var catalogue = new BundledCoinStoreService(GameConfig.Required.APP_ID);
            catalogue.onBundledStoreReply(Reply(GameConfig.Required.APP_ID), null);
            var packs = StoreSceneServices.Store.getCoinPacks();
            // The shared pack list is emptied and refilled in place, before the store is created.
            // Its order is kept from the reply, and a later assertion relies on the gift being its
            // first entry.
            packs.Clear();
            packs.AddRange(catalogue.coinPacks);
            store = BundledStore.Create("lobby", root, services.Player, null, ServerTime);
            store!.OnPackageClaimed += OnClaimed;
            store.onStorePurchase = OnPurchase;
        });
        AddAssert("seven slots, each ending in an offer that never runs out", () => store!.m_PositionToPackageStructure.Count == 7 && store.GetPackagesOnView().Count() == 7);
        AddAssert("the gift stands first in its slot, the unlimited offer behind it", () => Slot(0).SequenceEqual(["GIFT", "vault_bundle"]));
        // The pack lasts 61 seconds, hence "1m 1s". This has to be checked straight after opening,
        // before a second has been counted off. Yellow is tested as a high green with almost no
        // blue.
        AddAssert("the timed offer shows 1m 1s in yellow", () => Timed("flash_deal").m_Timer!.m_Text!.Text == "1m 1s"
            && Timed("flash_deal").m_Timer!.m_Text!.Color.G > 0.9f && Timed("flash_deal").m_Timer!.m_Text!.Color.B < 0.05f);
        AddUntilStep("every slot has scaled in", () => store!.GetPackagesOnView().All(p => p.Object.LocalScale.X >= 0.999f), 240);
        // The closed height is taken after the slots have scaled in and before the lid moves, as
        // the next step measures the opening as a rise of more than 40 units from it.
        AddStep("note the closed lid", () => lidClosedY = Gift().m_Icon!.IconUp!.Object.LocalPosition.Y);
        AddUntilStep("the gift box opens", () => Gift().m_Icon!.IconUp!.Object.LocalPosition.Y > lidClosedY + 40f, 480);
        Hold("look at the store", 30);
        AddStep("collect the gift", () => Pointer().Tap(Flat(Gift().Button!.Object.Position)));
        // The claim must be the only unanswered request: a second pending one would keep this step
        // waiting, and the next step completes whichever request is next.
        AddUntilStep("the claim goes to the server", () => transport.PendingCount == 1 && transport.Requests[^1].Url.EndsWith(BundledStoreGiftClaim.CLAIM_PATH, StringComparison.Ordinal));
        AddStep("the server grants the gift", () => transport.CompleteNext(NetResult.Finished(200, "OK", GiftGrant)));
        AddUntilStep("the gift is claimed once and its coins fly home", () => claimed.Count == 1 && Flying() > 0);
        // The label must reach 2,480,350 + 75,000 = 2,555,350. Waiting for the last coin to go as
        // well keeps the gift's animation out of the purchase steps.
        AddUntilStep("the balance counts up to the gift", () => gui.balanceText!.Text == Tools.getNumericFormatString(StartingBalance + 75_000) && Flying() == 0, 600);
        AddAssert("the gift's day is recorded and the offer behind it stands in its place", () =>
            BundledStoreGiftClaim.IsCredited((BundledPackGiftData)StoreSceneServices.Store.getCoinPacks()[0]) && store!.loadData(BundledStore.GIFT_COLLECTED_FOR_DATE_KEY) == BundledStore.GiftDateText(ServerTime.Date) && store.GetPackageOnView("vault_bundle") is { Object.ActiveSelf: true });
        AddStep("buy the limited offer", () => Pointer().Tap(Flat(Offer("lucky_three").Button!.Object.Position)));
        AddUntilStep("it is bought", () => services.Billing.Bought.Count == 1);
        AddStep("the store delivers", () => services.Billing.Deliver());
        // One delivery credits 300,000 coins and moves the counter to "1/2". The offer is limited
        // to two purchases, so it must still be on view.
        AddUntilStep("one of two purchases is used and the offer stays", () => credited == 300_000 && Offer("lucky_three").m_Counter!.m_Text!.Text == "1/2" && store!.GetPackageOnView("lucky_three") != null);
        // A second tap is sent only when the button is active again and the pointer has finished
        // its first tap.
        AddUntilStep("the button is usable again", () => Offer("lucky_three").Button!.Object.ActiveSelf && !Pointer().IsBusy);
        AddStep("buy it again", () => Pointer().Tap(Flat(Offer("lucky_three").Button!.Object.Position)));
        AddUntilStep("it is bought again", () => services.Billing.Bought.Count == 2);
        AddStep("the store delivers again", () => services.Billing.Deliver());
        AddUntilStep("bought out, it goes and the unlimited offer behind it is shown", () =>
            credited == 600_000 && store!.GetPackageOnView("lucky_three") == null && store.GetPackageOnView("coin_stack") is { Object.ActiveSelf: true });
        // Gift and purchases add up: 2,480,350 + 75,000 + 2 × 300,000 = 3,155,350.
        AddUntilStep("the balance counts up to the purchases", () => gui.balanceText!.Text == Tools.getNumericFormatString(StartingBalance + 75_000 + 600_000) && Flying() == 0, 600);
        Hold("look at the store after the claims", 60);
        AddStep("close the store", () => Pointer().Tap(Flat(store!.m_CloseButton!.Object.Position)));
        // The pattern holds for a null store as well as for one that is no longer alive.
        AddUntilStep("the store is closed", () => store is not { IsAlive: true });
    }

    private void OnClaimed(BundledPackage package)
    {
        claimed.Add(package);
        // The claim is recorded in any case, but the coins fly only for a gift that brought some.
        // Unlike OnPurchase, this adds nothing to the player's balance; doing so would count the
        // gift twice.
        if (package is BundledGift && store!.LastGiftCoins > 0)
        {
            // The scene stands in for the lobby's gift road: the claim credited the grant; its coins fly home.
            gui.shootCoinsAnimationFromPosition(store.PurchasedItemPosition, 1f, 7);
            gui.setBalance(services.Player.getBalance());
        }
    }

    // The scene stands in for the lobby's purchase road: credit, then the coins home.
    private void OnPurchase(CoinPackData pack, string reciept)
    {
        // The player is credited before the lobby is given the balance, because the value passed
        // on is read back from the player.
        credited += pack.coins;
        services.Player.addBalance(pack.coins);
        gui.shootCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
        gui.setBalance(services.Player.getBalance());
    }

    private FVLobbyGUI Lobby(SceneObject root)
    {
        // The provider gets its machines and its setup before the lobby's tabs are initialised
        // from it.
        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(Machines, 4));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var lobby = FVLobbyGUI.Build(root, "lobby");
        lobby.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        lobby.setBalanceImmediate(StartingBalance);
        lobby.setLevelProgress(7, 3_000);
        lobby.setLevel(7);
        lobby.initializeTabGui(provider, null);
        foreach (var stage in Machines)
        {
            lobby.setStageLockState(stage, false);
        }

        // The player starts from the same balance as the lobby's label. The callbacks later pass
        // the player's balance to the lobby, so a different start here would break the totals the
        // steps wait for.
        services.Player.setBalance(StartingBalance);
        return lobby;
    }

    /// <summary>
    /// Gives a slot's pack ids in their stored order, front layer first.
    /// </summary>
    private IEnumerable<string> Slot(int index) => store!.m_PositionToPackageStructure[index].Select(p => p.Id);

    /// <summary>
    /// Searches every layer of every slot, so it also finds a tile that is hidden behind another;
    /// use GetPackageOnView to learn what is shown. An id that is not there throws, and the typed
    /// helpers below also throw if the tile is of another kind.
    /// </summary>
    private BundledPackage Tile(string id) => store!.m_PositionToPackageStructure.SelectMany(s => s).First(p => p.Id == id);

    private BundledOffer Offer(string id) => (BundledOffer)Tile(id);

    private BundledTimedOffer Timed(string id) => (BundledTimedOffer)Tile(id);

    private BundledGift Gift() => (BundledGift)Tile("GIFT");

    /// <summary>
    /// Queues two steps that share one counter. The first sets it when it runs, not when it is
    /// queued, and the second takes one off per poll, so 30 ends on the thirtieth poll.
    /// </summary>
    private void Hold(string name, int frames)
    {
        var left = 0;
        AddStep(name, () => left = frames);
        AddUntilStep(name + " for " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames", () => --left <= 0);
    }

    /// <summary>
    /// Counts only active objects at the engine's root whose names begin with the coin template's
    /// name, so a suffix on the name does no harm, but a coin placed under a parent would be
    /// missed.
    /// </summary>
    private int Flying() => Root.Engine.RootObjects.Count(o => o.Name.StartsWith(Tools.COIN_TEMPLATE, StringComparison.Ordinal) && o.ActiveInHierarchy);

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    /// <summary>
    /// Made on first use and then kept, so that IsBusy is asked of the same pointer that did the
    /// tapping.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Root.Engine);
}
