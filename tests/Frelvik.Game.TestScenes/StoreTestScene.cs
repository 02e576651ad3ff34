/*
 * Plays two purchases from the lobby, a coin pack and then a gem pack, through scripted billing.
 * Create installs the services, builds the lobby and hooks its two store events to Open, then
 * queues the steps. Open keeps the screen it is given in a field and attaches OnPurchase to it, so
 * a delivery from billing credits the player and updates the lobby. The steps watch the fields
 * these callbacks fill, and they depend on their order, since the second purchase starts from the
 * state the first one left.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The regular coin store over the product's lobby: the catalogue's reply preselects the third
/// pack of the built-in catalogue, the lobby's store button opens the store, the buy button buys
/// the preselected pack (no row tapped, so from the origin), the delivery shows the purchase
/// message, and its collect button sends the coins flying home to the balance before the store closes.
/// Then the premium balance's "+" opens the store on its gem side, where the 100-gem pack is bought
/// and its gems fly home to the premium balance.
/// </summary>
public sealed class StoreTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Given both to the lobby's display and to the player, so the total after a purchase can be
    /// worked out from it.
    /// </summary>
    public const long StartingBalance = 12_480_350;
    private const string Reply = """{"storeType":"REGULAR_STORE_TYPE","saleid":"S-17","defaultPack":"coinpack3"}""";
    /// <summary>
    /// One list feeds the configuration's stage requirements, the tab provider and the unlocking
    /// loop, so a machine added here reaches all three.
    /// </summary>
    internal static readonly string[] Machines = ["fv_goldenlines", "fv_cherryclassic", "fv_frostpeaks", "fv_jaguarways", "fv_treasuresofpersia"];
    private StoreSceneServices services = null!;
    private FVLobbyGUI gui = null!;
    /// <summary>
    /// Replaced at each opening. After a store closes it still refers to the dead screen, which is
    /// why the steps test IsAlive as well as null.
    /// </summary>
    private CoinStoreScreen? store;
    private CoinPackData? bought;
    /// <summary>
    /// Set when the purchase message is collected, so coins are looked for only after the flight
    /// was started; only the coin purchase uses it.
    /// </summary>
    private bool coinsSent;
    private ScenePointer? pointer;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        // The stage requirements go in through the configure callback because Install creates
        // GameConfig from these values, and Lobby reads them back from it.
        services = StoreSceneServices.Install(engine, v => v.stageRequirements = [.. Machines.Select(t => new StageRequirements { stageName = t })]);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(12, 2, 24) });
        gui = Lobby(root, services);
        gui.OnOpenStore += () => Open(root, StoreCurrencyType.COINS);
        gui.OnOpenPremiumStore += () => Open(root, StoreCurrencyType.PREMIUM_COINS);

        AddStep("the catalogue's reply names the regular store and preselects coinpack3", () => StoreSceneServices.Store.coinStoreService.onCoinStoreReply(Reply, null));
        AddUntilStep("the intro has played", () => gui.isLobbyIntroAnimationFinished);
        AddStep("press the lobby's store button", () => gui.openStoreButton!.SimulateClick());
        // The store arrives through Open's callback, so the pattern guards against null until
        // then; a filled coinPackID shows that a row has received its pack.
        AddUntilStep("the store opens at once with its six packs", () => store is { IsAlive: true } s && s.coinPackButtons.All(b => b.Object.Get<CoinPackButton>()!.coinPackID.Length > 0));
        // The reply's coinpack3 is row 2 counted from zero; the count makes sure that no other row
        // is selected with it.
        AddAssert("the third pack is preselected", () => Row(2).isSelected && store!.coinPackButtons.Count(b => b.Object.Get<CoinPackButton>()!.isSelected) == 1);
        // The percentage is a bonus on top of the base amount: 500,000 plus 700% (3,500,000) makes
        // 4,000,000. The sixth pack's 5,000 plus 100% makes 10,000 in the same way.
        AddAssert("the first pack shows 700% and 4,000,000 for $99.99", () => Texts(0) == "500,000|700%|4,000,000|$99.99");
        AddAssert("the sixth pack shows 100% for $0.99", () => Texts(5) == "5,000|100%|10,000|$0.99");
        // Accepts a scale just short of 1, so the wait does not hang on an exact floating-point
        // end value.
        AddUntilStep("the store has popped in", () => store!.Object.FindDescendant("Panel")!.LocalScale.X >= 0.999f);
        Hold("look at the store", 30);
        AddStep("tap BUY NOW without tapping a pack", () => Pointer().Tap(Flat(store!.buyButton!.Object.Position)));
        AddUntilStep("the preselected pack is bought", () => services.Billing.Bought.Count == 1);
        // Only the ending is compared, so the part of the product id before the dot can change
        // without breaking the step.
        AddAssert("the purchase is of coinpack3", () => services.Billing.Bought[0].EndsWith(".coinpack3", StringComparison.Ordinal));
        AddStep("the store delivers", () => services.Billing.Deliver());
        // OnPurchase has stored the delivered pack by now. With no row tapped the purchase
        // position is the zero vector, which is where the coins will later start.
        AddAssert("the pack reached the purchase handler from the origin", () => bought?.totalCoins == 500_000 && store!.PurchasedItemPosition == Vector3.Zero);
        AddUntilStep("the purchase message shows 500,000 coins", () => gui.purchaseSuccessfulScreen?.m_WinAmount?.Text == "500,000");
        AddUntilStep("the message has popped in", () => gui.purchaseSuccessfulScreen!.Object.FindDescendant("Panel")!.LocalScale.X >= 0.999f);
        // A larger Z lies further back, so each renderable of the store must have at least the
        // message's Z. The tier line is checked for being active first, as a hidden one would
        // prove nothing.
        AddAssert("the whole store, its tier line too, stands behind the message", () =>
            store!.Object.FindDescendant(CoinStoreScreen.LOYALTY_TIER_INFO_TEMPLATE) is { ActiveInHierarchy: true }
            && store.Object.GetAllInChildren<Renderable>().All(part => part.Object.Position.Z >= gui.purchaseSuccessfulScreen!.Object.Position.Z));
        Hold("look at the purchase message", 30);
        AddStep("tap COLLECT", () => Pointer().Tap(Flat(gui.purchaseSuccessfulScreen!.m_ScreenButton!.Object.Position)));
        AddUntilStep("coins fly home to the balance", () => coinsSent && Flying() > 0);
        // Expects 12,480,350 + 500,000 = 12,980,350, formatted by the lobby's own helper, and
        // waits for the last coin to go so that none is counted in later.
        AddUntilStep("the balance counts up to the credited total", () => gui.balanceText!.Text == Tools.getNumericFormatString(StartingBalance + 500_000) && Flying() == 0);
        AddStep("close the store", () => Pointer().Tap(Flat(store!.closeButton!.Object.Position)));
        // Both sides must agree: the manager's open flag is down and the screen object itself is
        // dead.
        AddUntilStep("the store is closed", () => !StoreSceneServices.Store.isCoinStoreOpen && store is not { IsAlive: true });
        AddStep("press the premium balance's +", () => gui.openPremiumStoreButton!.SimulateClick());
        // Checks the currency as well as IsAlive, so the earlier coin screen cannot satisfy it.
        // Active rows are counted, since rows may be present but switched off.
        AddUntilStep("the store opens on its gem side with five packs", () => store is { IsAlive: true, currency: StoreCurrencyType.PREMIUM_COINS } s && s.titleText!.Text == CoinStoreScreen.PREMIUM_TITLE && s.coinPackButtons.Count(b => b.Object.ActiveSelf) == 5);
        AddAssert("the first gem pack is preselected and shows 20 gems for $4.99", () => Row(0).isSelected && Row(0).totalCoinsText!.Text == "20" && Row(0).priceText!.Text == "$4.99");
        AddUntilStep("the gem store has popped in", () => store!.Object.FindDescendant("Panel")!.LocalScale.X >= 0.999f);
        Hold("look at the gem store", 30);
        AddStep("tap the 100-gem pack", () => Pointer().Tap(Flat(store!.coinPackButtons[4].Object.Position)));
        AddUntilStep("it is selected", () => Row(4).isSelected && Row(4).totalCoinsText!.Text == "100");
        AddStep("tap BUY NOW", () => Pointer().Tap(Flat(store!.buyButton!.Object.Position)));
        // Bought keeps growing, so the gem pack is the second entry, after the coin pack.
        AddUntilStep("the 100-gem pack is bought", () => services.Billing.Bought.Count == 2);
        AddStep("the store delivers the gems", () => services.Billing.Deliver());
        // bought holds the coin pack until this delivery replaces it, so the check on its gems
        // proves that the new pack came through.
        AddUntilStep("the premium balance counts up to 100 gems", () => bought?.totalPremiumCoins == 100 && gui.premiumBalanceText!.Text == "100");
        AddStep("close the gem store", () => Pointer().Tap(Flat(store!.closeButton!.Object.Position)));
        AddUntilStep("the gem store is closed", () => !StoreSceneServices.Store.isCoinStoreOpen && store is not { IsAlive: true });
    }

    /// <summary>
    /// The purchase handler is attached to each screen as it opens, because a second opening may
    /// bring another one. If no screen is handed over, store becomes null and no handler is set.
    /// </summary>
    private void Open(SceneObject root, StoreCurrencyType currency) => StoreSceneServices.Store.getCoinStore("lobby", root, currency, opened =>
    {
        store = opened as CoinStoreScreen;
        opened?.onStorePurchase = OnPurchase;
    });

    /// <summary>The product's lobby over <paramref name="root"/>, its machines unlocked, showing the scene's starting balance.</summary>
    internal static FVLobbyGUI Lobby(SceneObject root, StoreSceneServices services)
    {
        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(ListedEssentials.Stepped(Machines, 4));
        provider.setupTabProvider(null, new LobbyPlayerPreferencesData());
        var lobby = FVLobbyGUI.Build(root, "lobby");
        // Needs GameConfig in place, so StoreSceneServices.Install must run before this method.
        lobby.setStagesRequirements(GameConfig.Required.STAGES_REQUIREMENTS);
        lobby.setBalanceImmediate(StartingBalance);
        lobby.setLevelProgress(7, 3_000);
        lobby.setLevel(7);
        lobby.initializeTabGui(provider, null);
        foreach (var stage in Machines)
        {
            lobby.setStageLockState(stage, false);
        }

        // The lobby only displays a number; the player holds the real balance. Both must start
        // equal, or the count after a purchase would not end at the expected total.
        services.Player.setBalance(StartingBalance);
        return lobby;
    }

    // The scene stands in for the lobby's purchase road: credit, the message, then the coins home.
    private void OnPurchase(CoinPackData pack, string reciept)
    {
        // A pack with premium coins takes the short road: credit, flight and new balance at once,
        // with no message. A coin pack credits the player now but leaves the displayed balance
        // alone until the message is collected.
        bought = pack;
        if (pack.totalPremiumCoins > 0)
        {
            services.Player.addPremiumBalance(pack.totalPremiumCoins);
            gui.shootPremiumCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
            gui.setPremiumBalance(services.Player.getPremiumBalance());
            return;
        }

        services.Player.addBalance(pack.totalCoins);
        gui.displayPurchaseSuccessfulMessage(pack.totalCoins, () =>
        {
            // Runs on collect. The store must still be open at this point, since the flight starts
            // from its purchased item's position.
            coinsSent = true;
            gui.shootCoinsAnimationFromPosition(store!.PurchasedItemPosition, 1f, 7);
            gui.setBalance(services.Player.getBalance());
        });
    }

    // A pause of some frames, so the window shows the moment before the scene goes on.
    private void Hold(string name, int frames)
    {
        // Set to the frame count when the step runs, not when it is queued. With 30 the wait
        // passes on its 30th check, as the count is lowered before it is compared.
        var left = 0;
        AddStep(name, () => left = frames);
        AddUntilStep(name + " for " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames", () => --left <= 0);
    }

    private CoinPackButton Row(int index) => store!.coinPackButtons[index].Object.Get<CoinPackButton>()!;

    private string Texts(int index)
    {
        // Joined in the order base amount, percentage, total, price, which the expected strings in
        // Create must follow.
        var row = Row(index);
        return string.Join('|', row.coinAmountText!.Text, row.percentText!.Text, row.totalCoinsText!.Text, row.priceText!.Text);
    }

    /// <summary>
    /// Looks only at the engine's root objects and skips inactive ones, so a coin that has landed
    /// and been switched off no longer counts.
    /// </summary>
    private int Flying() => Root.Engine.RootObjects.Count(o => o.Name.StartsWith(Tools.COIN_TEMPLATE, StringComparison.Ordinal) && o.ActiveInHierarchy);

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);

    /// <summary>
    /// Made on the first tap and then kept, so all taps come from one pointer.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Root.Engine);
}
