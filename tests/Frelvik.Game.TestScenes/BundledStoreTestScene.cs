using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Store.Bundled;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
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
    private static readonly string[] Machines = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_treasuresofpersia"];
    private readonly List<BundledPackage> claimed = [];
    private StoreSceneServices services = null!;
    private FVLobbyGUI gui = null!;
    private BundledStore? store;
    private ScenePointer? pointer;
    private float lidClosedY;
    private long credited;

    /// <summary>The scene's catalogue: three big slots, four small ones.</summary>
    public static List<CoinPackData> Catalogue() =>
    [
        new SceneStorePack("GIFT", "GIFT", 0, 0, 0, 2) { StartDate = ServerTime.Date, ItemsStructs = [new(eRewardedItemType.Coins, 75_000), new(eRewardedItemType.Gems, 3)] },
        new SceneStoreOffer("vault_bundle", "com.frelvik.coinpack3", 19.99, 0, 1, 2) { OldPrice = 39.99, OfferLabelType = eOfferLabelType.BestValue,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 1_600_000, "3", 500_000), ScenePack.Line(eRewardedItemType.Gems, 45, "2", 40)] },
        new SceneStoreOffer("flash_deal", "com.frelvik.coinpack4", 9.99, 1, 0, 2) { OfferLabelType = eOfferLabelType.SpecialOffer, IsTimed = true, IsTimedTriggered = true, DurationInSeconds = 61,
            OfferCounterType = eOfferCounterType.OneTime, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 900_000, "3", 200_000), ScenePack.Line(eRewardedItemType.LoyaltyPoints, 500, "1")] },
        new SceneStoreOffer("high_roller", "com.frelvik.coinpack2", 49.99, 1, 1, 2) { OfferLabelType = eOfferLabelType.MostPopular,
            ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 4_500_000, "3", 1_500_000), ScenePack.Line(eRewardedItemType.Gems, 60, "3", 50)] },
        new SceneStoreOffer("mega_stack", "com.frelvik.coinpack1", 99.99, 2, 0, 2) { OldPrice = 199.99, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 12_000_000, "3", 4_000_000)] },
        new SceneStoreOffer("lucky_three", "com.frelvik.coinpack5", 4.99, 3, 0, 1) { OfferLabelType = eOfferLabelType.Extra, OfferLabelExtraValue = 300, OfferCounterType = eOfferCounterType.Limited,
            MaxOffersAmount = 2, OffersCount = 2, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 300_000, "2", 75_000)] },
        new SceneStoreOffer("coin_stack", "com.frelvik.coinpack5", 4.99, 3, 1, 1) { ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 90_000, "2")] },
        new SceneStoreOffer("pocket_coins", "com.frelvik.coinpack6", 0.99, 4, 0, 1) { OfferLabelType = eOfferLabelType.StarterPack, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 12_000, "1")] },
        new SceneStoreOffer("gem_pouch", "com.frelvik.coinpack6", 0.99, 5, 0, 1) { OfferLabelType = eOfferLabelType.Extra, OfferLabelExtraValue = 25, ItemsStructs = [ScenePack.Line(eRewardedItemType.Gems, 8, "1", 6)] },
        new SceneStoreOffer("gold_tower", "com.frelvik.coinpack2", 49.99, 6, 0, 1) { OfferLabelType = eOfferLabelType.MostPopular, ItemsStructs = [ScenePack.Line(eRewardedItemType.Coins, 3_000_000, "3", 1_500_000)] },
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        services = StoreSceneServices.Install(engine, v => v.stageRequirements = [.. Machines.Select(t => new StageRequirements { stageName = t })]);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        BundledStoreTemplates.Register(engine);
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(12, 2, 24) });
        gui = Lobby(root);

        AddUntilStep("the lobby's intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddStep("the catalogue holds the bundled packs; open the store", () =>
        {
            var packs = StoreSceneServices.Store.getCoinPacks();
            packs.Clear();
            packs.AddRange(Catalogue());
            store = BundledStore.Create("lobby", root, services.Player, null, ServerTime);
            store!.OnPackageClaimed += OnClaimed;
            store.onStorePurchase = OnPurchase;
        });
        AddAssert("seven slots, each ending in an offer that never runs out", () => store!.m_PositionToPackageStructure.Count == 7 && store.GetPackagesOnView().Count() == 7);
        AddAssert("the gift stands first in its slot, the unlimited offer behind it", () => Slot(0).SequenceEqual(["GIFT", "vault_bundle"]));
        AddAssert("the timed offer shows 1m 1s in yellow", () => Timed("flash_deal").m_Timer!.m_Text!.Text == "1m 1s"
            && Timed("flash_deal").m_Timer!.m_Text!.Color.G > 0.9f && Timed("flash_deal").m_Timer!.m_Text!.Color.B < 0.05f);
        AddUntilStep("every slot has scaled in", () => store!.GetPackagesOnView().All(p => p.Object.LocalScale.X >= 0.999f), 240);
        AddStep("note the closed lid", () => lidClosedY = Gift().m_Icon!.IconUp!.Object.LocalPosition.Y);
        AddUntilStep("the gift box opens", () => Gift().m_Icon!.IconUp!.Object.LocalPosition.Y > lidClosedY + 40f, 480);
        Hold("look at the store", 30);
        AddStep("collect the gift", () => Pointer().Tap(Flat(Gift().Button!.Object.Position)));
        AddUntilStep("the gift is claimed once and its coins fly home", () => claimed.Count == 1 && Flying() > 0);
        AddUntilStep("the balance counts up to the gift", () => gui.balanceText!.Text == Tools.getNumericFormatString(StartingBalance + 75_000) && Flying() == 0, 600);
        AddAssert("the gift's day is recorded and the offer behind it stands in its place", () =>
            store!.loadData(BundledStore.GIFT_COLLECTED_FOR_DATE_KEY) == BundledStore.GiftDateText(ServerTime.Date) && store.GetPackageOnView("vault_bundle") is { Object.ActiveSelf: true });
        AddStep("buy the limited offer", () => Pointer().Tap(Flat(Offer("lucky_three").Button!.Object.Position)));
        AddUntilStep("it is bought", () => services.Billing.Bought.Count == 1);
        AddStep("the store delivers", () => services.Billing.Deliver());
        AddUntilStep("one of two purchases is used and the offer stays", () => credited == 300_000 && Offer("lucky_three").m_Counter!.m_Text!.Text == "1/2" && store!.GetPackageOnView("lucky_three") != null);
        AddUntilStep("the button is usable again", () => Offer("lucky_three").Button!.Object.ActiveSelf && !Pointer().IsBusy);
        AddStep("buy it again", () => Pointer().Tap(Flat(Offer("lucky_three").Button!.Object.Position)));
        AddUntilStep("it is bought again", () => services.Billing.Bought.Count == 2);
        AddStep("the store delivers again", () => services.Billing.Deliver());
        AddUntilStep("bought out, it goes and the unlimited offer behind it is shown", () =>
            credited == 600_000 && store!.GetPackageOnView("lucky_three") == null && store.GetPackageOnView("coin_stack") is { Object.ActiveSelf: true });
        AddUntilStep("the balance counts up to the purchases", () => gui.balanceText!.Text == Tools.getNumericFormatString(StartingBalance + 75_000 + 600_000) && Flying() == 0, 600);
        Hold("look at the store after the claims", 60);
        AddStep("close the store", () => Pointer().Tap(Flat(store!.m_CloseButton!.Object.Position)));
        AddUntilStep("the store is closed", () => store is not { IsAlive: true });
    }

    private void OnClaimed(BundledPackage package)
    {
        claimed.Add(package);
        if (package is BundledGift gift)
        {
            // The scene stands in for the lobby's gift road: the grant credited, then the coins home.
            var coins = gift.GetTotalRewardAmount(eRewardedItemType.Coins);
            services.Player.addBalance(coins);
            gui.shootCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
            gui.setBalance(services.Player.getBalance());
        }
    }

    // The scene stands in for the lobby's purchase road: credit, then the coins home.
    private void OnPurchase(CoinPackData pack, string reciept)
    {
        credited += pack.coins;
        services.Player.addBalance(pack.coins);
        gui.shootCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
        gui.setBalance(services.Player.getBalance());
    }

    private FVLobbyGUI Lobby(SceneObject root)
    {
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

        services.Player.setBalance(StartingBalance);
        return lobby;
    }

    private IEnumerable<string> Slot(int index) => store!.m_PositionToPackageStructure[index].Select(p => p.Id);

    private BundledPackage Tile(string id) => store!.m_PositionToPackageStructure.SelectMany(s => s).First(p => p.Id == id);

    private BundledOffer Offer(string id) => (BundledOffer)Tile(id);

    private BundledTimedOffer Timed(string id) => (BundledTimedOffer)Tile(id);

    private BundledGift Gift() => (BundledGift)Tile("GIFT");

    private void Hold(string name, int frames)
    {
        var left = 0;
        AddStep(name, () => left = frames);
        AddUntilStep(name + " for " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames", () => --left <= 0);
    }

    private int Flying() => Root.Engine.RootObjects.Count(o => o.Name.StartsWith(Tools.COIN_TEMPLATE, StringComparison.Ordinal) && o.ActiveInHierarchy);

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Root.Engine);
}
