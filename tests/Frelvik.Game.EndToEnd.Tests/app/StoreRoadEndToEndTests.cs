using System.Collections.Concurrent;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.Tests.Store;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The player's purchase road on the in-process server, from the lobby and from a machine's HUD:
/// the store opens, BUY NOW buys the preselected pack from the scripted in-app store, the server
/// grants the receipt, and the pack is credited exactly once whatever gets in the way: a cancel or a
/// declined payment credit nothing; a check the stopped or failing server leaves without a verdict,
/// a delivery after the store closed and a late answer after the billing manager's own retry each
/// credit it once and confirm it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StoreRoadEndToEndTests
{
    private const string Machine = "fv_cherryclassic";

    /// <summary>How the server leaves a receipt check without a verdict.</summary>
    public enum CheckFailure
    {
        /// <summary>The server's host is stopped: the check's connection is refused.</summary>
        ServerStopped,

        /// <summary>The server answers 503 without a verdict.</summary>
        ServerUnavailable,
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_the_preselected_pack_credits_its_totals_counts_it_reports_it_and_confirms_it(bool fromMachine)
    {
        using var game = new DriverGame();
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        var pack = OpenStoreAndBuy(game);
        WaitSettled(game, before.Coins + pack.totalCoins);

        Assert.Equal((before.Coins + pack.totalCoins, before.Premium + pack.totalPremiumCoins, before.Purchases + 1), Balances(game));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { pack.coinPackTag, pack.totalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), "REGULAR_COIN_STORE", "COIN_STORE" },
            new[] { report["packID"], report["coins"], report["source"], report["placement"] });
        Assert.Empty(game.Rig.Purchases.Unconfirmed);
        Assert.Empty(BillingManager.sharedManager.PendingPurchases);
        Assert.True(CoinStoreManager.instance.isCoinStoreOpen, "the store stays open after a purchase");
    }

    [Theory]
    [InlineData("cancel:0.2", false)]
    [InlineData("cancel:0.2", true)]
    [InlineData("fail:PaymentDeclined:0.2", false)]
    [InlineData("fail:PaymentDeclined:0.2", true)]
    public void A_cancelled_or_declined_purchase_credits_nothing(string script, bool fromMachine)
    {
        using var game = new DriverGame(storeScript: script);
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        OpenStoreAndBuy(game);
        game.Driver.RunFrames(120);

        Assert.Equal(before, Balances(game));
        Assert.DoesNotContain(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT);
        Assert.Empty(BillingManager.sharedManager.PendingPurchases);
        Assert.Empty(game.Rig.Purchases.Unconfirmed);
    }

    [Theory]
    [InlineData(false, CheckFailure.ServerStopped)]
    [InlineData(true, CheckFailure.ServerStopped)]
    [InlineData(false, CheckFailure.ServerUnavailable)]
    [InlineData(true, CheckFailure.ServerUnavailable)]
    public void A_check_that_gets_no_verdict_credits_nothing_until_the_billing_managers_retry_credits_it_once(bool fromMachine, CheckFailure failure)
    {
        using var rig = new CheckRig(fronted: failure == CheckFailure.ServerUnavailable);
        var game = rig.Game;
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        if (failure == CheckFailure.ServerUnavailable)
        {
            rig.FailChecks(2);
        }

        // The store opened on the running server; the stopped one's port then refuses the check.
        var pack = OpenStoreAndBuy(game, beforeBuy: failure == CheckFailure.ServerStopped ? game.Server.Stop : null);
        game.Driver.RunUntil(() => rig.ChecksWithoutVerdict >= 2, "the road's check and the billing manager's first one to get no verdict");
        Assert.Equal(before, Balances(game));
        var unconfirmed = Assert.Single(game.Rig.Purchases.Unconfirmed);
        Assert.Equal(unconfirmed, Assert.Single(BillingManager.sharedManager.PendingPurchases).TransactionId);
        Assert.DoesNotContain(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT);

        // Back on the same port and database, the billing manager's retry 30 s on credits it.
        game.Server.Start();
        AssertRecoveredOnce(game, before, pack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delivery_after_the_store_closed_is_recovered_with_the_pack_as_bought_credited_once_and_shown(bool fromMachine)
    {
        using var game = new DriverGame(storeScript: "approve:2");
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        var pack = OpenStoreAndBuy(game);
        ((CoinStoreScreen)CoinStoreManager.instance.coinStore!).onClose();
        game.Driver.RunUntil(() => !CoinStoreManager.instance.isCoinStoreOpen, "the store to close");

        AssertRecoveredOnce(game, before, pack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_answer_arriving_after_the_billing_managers_retry_credited_the_purchase_only_confirms_it(bool fromMachine)
    {
        using var front = new CheckRig(fronted: true);
        using var release = new ManualResetEventSlim();
        if (fromMachine)
        {
            front.Game.OpenMachine(Machine);
        }

        front.FailChecks(1);
        front.HoldCheck(release);
        var before = Balances(front.Game);
        var pack = OpenStoreAndBuy(front.Game);

        // The road's check fails; the billing manager's first check hangs past its time-out, so it checks again and credits.
        front.Game.Driver.RunUntil(() => front.Checks == 2, "the billing manager's first check");
        WaitSettled(front.Game, before.Coins + pack.totalCoins);
        release.Set();
        front.Game.Driver.RunUntil(() => front.Answered == 2, "the late answer");
        front.Game.Driver.RunFrames(60);

        Assert.Equal((before.Coins + pack.totalCoins, before.Premium + pack.totalPremiumCoins, before.Purchases + 1), Balances(front.Game));
        Assert.Single(front.Game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT);
        Assert.Empty(front.Game.Rig.Purchases.Unconfirmed);
        Assert.Empty(BillingManager.sharedManager.PendingPurchases);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_premium_only_pack_flies_premium_coins_and_shows_no_purchase_message(bool fromMachine)
    {
        using var game = new DriverGame();
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        // The preselected product at its price is also the server's premium pack of 40 premium coins, which it grants.
        var pack = OpenStoreAndBuy(game, chosen =>
        {
            chosen.coins = 0;
            chosen.freeCoins = 0;
            chosen.premiumCoins = 35;
            chosen.freePremiumCoins = 5;
        });
        game.Driver.RunUntil(() => game.Player.getPremiumBalance() == before.Premium + 40, "the premium coins to be credited");

        Assert.NotNull(Shot(game, Tools.PREMIUM_COIN_TEMPLATE));
        Assert.Null(Shot(game, Tools.COIN_TEMPLATE));
        Assert.Empty(game.Rig.Host.Engine.FindAll<AbstractPurchaseSuccessfulScreen>(includeInactive: true));
        WaitSettled(game, before.Coins);
        Assert.Equal((before.Coins, before.Premium + 40, before.Purchases + 1), Balances(game));
        Assert.Equal(0, pack.totalCoins);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void With_the_purchase_message_the_coins_wait_for_it_and_without_it_they_fly_and_the_balance_counts_at_once(bool fromMachine, bool message)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasCoinStorePurchaseSuccessfulScreen = message;
        using var game = new DriverGame(configuration: configuration);
        if (fromMachine)
        {
            game.OpenMachine(Machine);
        }

        var before = Balances(game);
        var pack = OpenStoreAndBuy(game);
        var shownBefore = ShownBalance(game);
        game.Driver.RunUntil(() => game.Player.getBalance() == before.Coins + pack.totalCoins, "the coins to be credited");

        var shown = game.Rig.Host.Engine.FindAll<AbstractPurchaseSuccessfulScreen>();
        if (message)
        {
            var screen = Assert.Single(shown);
            Assert.Null(Shot(game, Tools.COIN_TEMPLATE));
            game.Driver.RunFrames(90);
            Assert.Equal(shownBefore, ShownBalance(game));
            screen.onClose();
            game.Driver.RunUntil(() => Shot(game, Tools.COIN_TEMPLATE) != null, "the coins to fly once the message closed");
        }
        else
        {
            Assert.Empty(shown);
        }

        // The coins fly in front of the store, which stays open, and of any screen over it.
        var coin = Shot(game, Tools.COIN_TEMPLATE);
        Assert.NotNull(coin);
        var screens = game.Rig.Host.Engine.FindAll<Screen>();
        Assert.Contains(screens, s => s.Object.GetInChildren<CoinStoreScreen>() != null);
        Assert.All(screens, s => Assert.True(coin.Position.Z < s.Object.Position.Z, $"a coin at z {coin.Position.Z} flies behind {s.Object.Name} at z {s.Object.Position.Z}"));

        game.Driver.RunUntil(() => ShownBalance(game) == before.Coins + pack.totalCoins, "the shown balance to reach the new one");
        WaitSettled(game, before.Coins + pack.totalCoins);
    }

    // A purchase the billing manager recovered: credited once as bought, reported once as recovered, shown on the open stage.
    private static void AssertRecoveredOnce(DriverGame game, (long Coins, long Premium, int Purchases) before, CoinPackData pack)
    {
        WaitSettled(game, before.Coins + pack.totalCoins);
        game.Driver.RunFrames(120);
        Assert.Equal((before.Coins + pack.totalCoins, before.Premium + pack.totalPremiumCoins, before.Purchases + 1), Balances(game));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal(new string?[] { pack.coinPackTag, BillingManager.RECOVERED_SOURCE }, new[] { report["packID"], report["source"] });
        game.Driver.RunUntil(() => ShownBalance(game) == before.Coins + pack.totalCoins, "the open stage to show the recovered coins");
    }

    private static (long Coins, long Premium, int Purchases) Balances(DriverGame game) =>
        (game.Player.getBalance(), game.Player.getPremiumBalance(), game.Player.PurchasesHistory?.NumberOfPurchasesGlobal ?? 0);

    // Opens the store with the HUD's or the lobby's store button and presses BUY NOW on the preselected pack.
    private static CoinPackData OpenStoreAndBuy(DriverGame game, Action<CoinPackData>? alter = null, Action? beforeBuy = null)
    {
        // The lobby's top bar takes taps once its opening has played.
        game.Driver.RunFrames(120);
        game.Driver.Press("StoreButton");

        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is CoinStoreScreen { IsAlive: true }, "the store to open");
        var screen = (CoinStoreScreen)CoinStoreManager.instance.coinStore!;
        var pack = CoinStoreManager.instance.getCoinPacks().First(p => p.coinPackTag == screen.selectedPackID);
        alter?.Invoke(pack);
        beforeBuy?.Invoke();
        game.Driver.Press("BuyButton");
        return pack;
    }

    // A coin of that kind in flight (or waiting for its turn to fly).
    private static SceneObject? Shot(DriverGame game, string template) => game.Rig.Host.Engine.Find(template + "(Clone)", includeInactive: true);

    // The balance the lobby's top bar or the machine's HUD shows.
    private static long ShownBalance(DriverGame game) => game.Rig.Root.currentStage is Machine machine
        ? machine.machineGUI!.guiBalanceComponent!.balance
        : LobbyTiles.Gui(game.Rig).guiBalanceComponent!.balance;

    private static void WaitSettled(DriverGame game, long balance) =>
        game.Driver.RunUntil(
            () => game.Player.getBalance() == balance && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the purchase to be credited and confirmed");

    // The game on the local server, behind a front that can fail or hold the receipt checks when fronted; it counts the checks that got no verdict.
    private sealed class CheckRig : IDisposable
    {
        private readonly InProcessServer server = new();
        private readonly ForwardingServer? front;
        private readonly ConcurrentQueue<Func<ServerReply?>> script = new();
        private readonly LogManager.MessageLogged onLog;
        private int checks;
        private int answered;

        public CheckRig(bool fronted)
        {
            if (fronted)
            {
                front = new ForwardingServer(server.HostAddress);
                front.Intercept = request =>
                {
                    if (request.Target != "/" + PurchaseValidator.VALIDATE_PATH)
                    {
                        return null;
                    }

                    Interlocked.Increment(ref checks);
                    var reply = script.TryDequeue(out var step) ? step() : null;
                    if (reply != null)
                    {
                        Interlocked.Increment(ref answered);
                    }

                    return reply;
                };
            }

            Game = new DriverGame(server, serverAddress: front is null ? null : _ => front.Address);
            // The road's check and the billing manager's own each log the purchase they got no verdict on (on the loop thread).
            onLog = (message, _, _) =>
            {
                if (message.Contains("no verdict on", StringComparison.Ordinal))
                {
                    ChecksWithoutVerdict++;
                }
            };
            LogManager.sharedManager.RegisterForLogs(onLog);
        }

        public DriverGame Game { get; }

        /// <summary>The checks the front saw.</summary>
        public int Checks => Volatile.Read(ref checks);

        /// <summary>The checks the front answered itself.</summary>
        public int Answered => Volatile.Read(ref answered);

        /// <summary>The receipt checks, the road's or the billing manager's, that ended without a verdict.</summary>
        public int ChecksWithoutVerdict { get; private set; }

        public void FailChecks(int count)
        {
            for (var i = 0; i < count; i++)
            {
                script.Enqueue(() => ServerReply.Text(503, "Unavailable", "{\"error\":\"stopped\"}"));
            }
        }

        // The next scripted check waits for the release, then is answered valid, as the server answers a granted transaction again.
        public void HoldCheck(ManualResetEventSlim release) => script.Enqueue(() =>
        {
            release.Wait(TimeSpan.FromSeconds(60));
            return ServerReply.Text(200, "OK", "{\"validpurchase\":true,\"alreadyValidated\":true,\"coins\":75000,\"premiumcoins\":0,\"loyaltypoints\":0}");
        });

        public void Dispose()
        {
            LogManager.sharedManager.deregisterForLogs(onLog);
            Game.Dispose();
            front?.Dispose();
            server.Dispose();
        }
    }
}
