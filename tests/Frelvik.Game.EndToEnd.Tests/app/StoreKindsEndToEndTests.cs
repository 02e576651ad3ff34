using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Each plain store type the server's store file names, opened from the lobby's and a machine's store
/// button on the in-process server: the screen of that type opens, a purchase of the pack credits
/// exactly what the server grants for it, once, and a forged receipt credits nothing at all.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StoreKindsEndToEndTests
{
    private const string Machine = "fv_cherryclassic";

    // The store file sells coinpack3 at 19.99 for 120,000 + 480,000 coins, not the game's built-in
    // 100,000 + 400,000: only the server's figures can reach the balance.
    private const long FileCoins = 120_000;
    private const long FileFreeCoins = 480_000;

    public static TheoryData<string, string, CoinStoreType, bool> Kinds()
    {
        var data = new TheoryData<string, string, CoinStoreType, bool>();
        foreach (var fromMachine in new[] { false, true })
        {
            // store file's type, the button that buys coinpack3 (the preselected pack, or its own card), the screen's type
            data.Add(CoinStoreManager.REGULAR_STORE_TYPE_STRING, "BuyButton", CoinStoreType.REGULAR_COIN_STORE, fromMachine);
            data.Add(CoinStoreManager.HORIZONTAL_OFFERS_STORE_TYPE_STRING, "BuyButton", CoinStoreType.HORIZONTAL_OFFERS_COIN_STORE, fromMachine);
            data.Add(CoinStoreManager.ONE_CLICK_STORE_TYPE_STRING, "CoinPackButton3", CoinStoreType.ONE_CLICK_COIN_STORE, fromMachine);
            data.Add(CoinStoreManager.COMBINED_STORE_TYPE_STRING, "BuyButton", CoinStoreType.COMBINED_STORE, fromMachine);
            data.Add(CoinStoreManager.HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE_STRING, "BuyButton", CoinStoreType.COMBINED_STORE, fromMachine);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_store_files_type_opens_and_a_purchase_credits_exactly_the_servers_grant_once(string storeType, string buy, CoinStoreType screenType, bool fromMachine)
    {
        using var server = new InProcessServer(storeFile: StoreFile(storeType));
        using var game = new DriverGame(server);
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        var screen = OpenStoreAndBuy(game, buy);
        Assert.Equal(screenType, screen.type);
        if (screen is CombinedCoinStore combined)
        {
            // The extended type sends no premium background: its store has no gems tab.
            Assert.Equal(storeType == CoinStoreManager.COMBINED_STORE_TYPE_STRING, combined.oneClickStoreTabButton!.Object.ActiveSelf);
        }

        game.Driver.RunUntil(
            () => game.Player.getBalance() != before.Coins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the purchase to be credited and confirmed");
        game.Driver.RunFrames(180);

        Assert.Equal((before.Coins + FileCoins + FileFreeCoins, before.Premium, before.LoyaltyPoints, before.Purchases + 1), Balances(game));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { "com.pelmorax.frelvikparty.coinpack3", (FileCoins + FileFreeCoins).ToString(CultureInfo.InvariantCulture), screenType.ToString(), "COIN_STORE" },
            new[] { report["packID"], report["coins"], report["source"], report["placement"] });
        Assert.True(CoinStoreManager.instance.isCoinStoreOpen, "the store stays open after a purchase");
    }

    [Theory]
    [InlineData(CoinStoreManager.REGULAR_STORE_TYPE_STRING, "BuyButton", false)]
    [InlineData(CoinStoreManager.ONE_CLICK_STORE_TYPE_STRING, "CoinPackButton3", true)]
    [InlineData(CoinStoreManager.COMBINED_STORE_TYPE_STRING, "BuyButton", false)]
    [InlineData(CoinStoreManager.HORIZONTAL_OFFERS_STORE_TYPE_STRING, "BuyButton", true)]
    public void A_forged_receipt_credits_nothing_and_is_confirmed(string storeType, string buy, bool fromMachine)
    {
        using var server = new InProcessServer(storeFile: StoreFile(storeType));
        using var game = new DriverGame(server, receiptKey: ForgedKey);
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        var delivered = false;
        BillingManager.sharedManager.OnPurchaseOccured += () => delivered = true;
        OpenStoreAndBuy(game, buy);
        game.Driver.RunUntil(() => delivered && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0, "the forged purchase to be dropped and confirmed");
        game.Driver.RunFrames(180);

        Assert.Equal(before, Balances(game));
        Assert.DoesNotContain(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT);
    }

    /// <summary>A receipt key the servers do not hold: every receipt signed with it is forged.</summary>
    internal static byte[] ForgedKey { get; } = [.. Enumerable.Range(101, 32).Select(i => (byte)i)];

    /// <summary>The built-in store file with the given type, the pictures that type shows, and coinpack3 at the file's own amounts.</summary>
    internal static string StoreFile(string storeType)
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Store.coin-store.json")!;
        var file = JsonNode.Parse(stream)!.AsObject();
        file["storeType"] = storeType;
        var pack3 = file["coinPacks"]!.AsArray().Single(p => (string?)p!["itemId"] == "coinpack3")!;
        pack3["coins"] = FileCoins;
        pack3["freecoins"] = FileFreeCoins;
        pack3["displayOptions"] = new JsonArray("BEST_VALUE");
        file["coinPacks"]!.AsArray().Single(p => (string?)p!["itemId"] == "coinpack2")!["displayOptions"] = new JsonArray("MOST_POPULAR");
        JsonObject? pictures = storeType switch
        {
            CoinStoreManager.HORIZONTAL_OFFERS_STORE_TYPE_STRING => new() { ["backgroundImage"] = "store_horizontal_background.png", ["selectionBar"] = "store_selection_bar.png" },
            CoinStoreManager.ONE_CLICK_STORE_TYPE_STRING => new() { ["backgroundImage"] = "store_oneclick_background.png" },
            CoinStoreManager.COMBINED_STORE_TYPE_STRING => new()
            {
                ["backgroundImage"] = "store_combined_background.png",
                ["selector"] = "store_selector.png",
                ["premiumbackgroundImage"] = "store_combined_premium_background.png",
                ["displayOptions"] = Badges(),
            },
            CoinStoreManager.HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE_STRING => new()
            {
                ["backgroundImage"] = "store_combined_background.png",
                ["selector"] = "store_selector.png",
                ["displayOptions"] = Badges(),
            },
            _ => null,
        };
        if (pictures != null)
        {
            file["storeGraphicData"] = pictures;
        }

        return file.ToJsonString();

        static JsonObject Badges() => new() { ["BEST_VALUE"] = "store_badge_best_value.png", ["MOST_POPULAR"] = "store_badge_most_popular.png" };
    }

    private static (long Coins, long Premium, long LoyaltyPoints, int Purchases) Balances(DriverGame game) =>
        (game.Player.getBalance(), game.Player.getPremiumBalance(), game.Player.getLoyaltyPointsAmount(), game.Player.PurchasesHistory?.NumberOfPurchasesGlobal ?? 0);

    // Opens the store with the HUD's or the lobby's store button and presses the store's button that buys coinpack3.
    private static ICoinStoreScreen OpenStoreAndBuy(DriverGame game, string buy)
    {
        // The lobby's top bar takes taps once its opening has played.
        game.Driver.RunFrames(120);
        game.Driver.Press("StoreButton");
        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is Component { IsAlive: true }, "the store to open");
        var screen = CoinStoreManager.instance.coinStore!;

        // A store that slides in takes a tap once it stands still: a tap on a moving button is let go off it.
        var panel = screen.getCoinstoreScreenObject();
        var last = new Vector3(float.NaN);
        var still = 0;
        game.Driver.RunUntil(
            () =>
            {
                var now = panel.GetAllInChildren<Collider>().First(c => c.Object.Name == buy).Object.Position;
                still = now == last ? still + 1 : 0;
                last = now;
                return still >= 3;
            },
            "the store to stand still");
        game.Driver.Press(buy, panel);
        return screen;
    }
}
