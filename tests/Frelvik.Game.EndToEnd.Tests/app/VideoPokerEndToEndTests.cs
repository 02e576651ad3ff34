/*
 * Plays video poker through button presses against an in-process server and checks the player's
 * balance by arithmetic on bet, win, bonus and pack. Open brings a game to an idle table, and
 * Cards writes the hands that StackNext puts next in a deck, so each outcome is known beforehand.
 * After each press the tests run frames until the table's state shows that the step is done, since
 * the next press depends on that state. The restart and kill tests open two games in turn over one
 * settings file, and the second must find the balance the first one left.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.Tests.Store;
using Frelvik.Platform.Images;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Video poker as a player plays it on the real local server: the lobby's tile opens the table, a
/// stacked winning hand is held and drawn, the win is doubled once and taken, the bet's score
/// levels the player up, the home button leads back to the lobby; the balance is the start less
/// the bet plus the wins and the bonus, and so it is after a restart, and after a kill that came
/// right after the evaluation. A purchase at the table is credited once, by the store's road.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VideoPokerEndToEndTests
{
    private const string Tag = VideoPokerService.JACKS_OR_BETTER;

    [Fact]
    public void A_stacked_hand_held_drawn_doubled_once_and_taken_with_a_level_up_leaves_the_balance_as_stored_after_a_restart()
    {
        using var server = new InProcessServer();
        // The path is worked out once and used by both stores. The folder has to exist before the
        // store is opened, hence the CreateDirectory call.
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;
        int level;
        // The inner scope ends before the file is opened again: the game is disposed first, then
        // the store, in the reverse order of their declarations.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            var start = game.Player.getBalance();
            var startLevel = game.Player.getLevel();
            var table = Open(game);
            var bet = table.Round!.Bet;
            // One bet short of the level's need: this round's score levels the player up.
            game.Player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(startLevel)) - game.Player.getScore() - 1);
            // The first five cards are the deal and the next three replace what is not held. The
            // aces stay, 7C 4D 9S go, and AD 5C 6H come in, which makes three aces and pays 3 *
            // bet.
            table.m_deck!.StackNext(Cards("AS AH 7C 4D 9S AD 5C 6H"));

            // One button serves the whole round: it deals in DEAL, draws in DRAW and takes the win
            // in TAKE_WIN. Each wait for the state, with the table no longer busy, settles what
            // the next press will do.
            game.Driver.Press("Draw", table.Object);
            game.Driver.RunUntil(() => table.m_drawButtonState == eStatesDrawButton.DRAW && !table.IsBusy, "the deal");
            // No card was pressed, so the table itself holds the dealt pair.
            Assert.Equal([true, true, false, false, false], table.m_cards.Select(c => c.m_isHold));
            Assert.Equal(start - bet, game.Player.getBalance());
            game.Driver.Press("Draw", table.Object);
            game.Driver.RunUntil(() => table.m_drawButtonState == eStatesDrawButton.TAKE_WIN && !table.IsBusy, "the win");
            var win = table.Round.Win;
            Assert.Equal(3 * bet, win);
            // The win is in the balance as soon as the hand is evaluated, before it is taken. With
            // a bet of 10 the win is 30 and the balance stands at start + 20.
            Assert.Equal(start - bet + win, game.Player.getBalance());

            // The win layer closes by itself and the level-up shows; its bonus is already the player's.
            game.Driver.RunUntil(() => table.Object.GetAllInChildren<VideoPokerLevelUpController>().Count == 1, "the level-up popup");
            // The bonus is looked up by the level reached, not by the one left behind.
            var bonus = LevelComponent.getLevelUpBonus(startLevel + 1);
            Assert.Equal(startLevel + 1, game.Player.getLevel());
            Assert.Equal(start - bet + win + bonus, game.Player.getBalance());
            game.Driver.Press("Collect");
            game.Driver.RunUntil(() => table.Object.GetAllInChildren<VideoPokerLevelUpController>().Count == 0, "the level-up popup to close");
            Assert.Single(game.Rig.Reports(VideoPokerService.LEVEL_UP_EVENT));

            // QS lies at index 0 and KD at index 1, so picking Card1 turns up a king against a
            // queen and doubles the win.
            table.m_doubleUpDeck!.StackNext(Cards("QS KD 3C 4C 5C"));
            game.Driver.Press("DoubleUp", table.Object);
            // The pick must wait for its own card to stop flipping, not only for the round to
            // await one.
            game.Driver.RunUntil(() => table.Round.AwaitsPick && !table.m_cards[1].IsFlipping, "the double up's cards");
            game.Driver.Press("Card1", table.Object);
            game.Driver.RunUntil(() => !table.IsBusy && !table.Round.AwaitsPick && table.Round.Win == 2 * win, "the doubled win");
            // Only the difference is added: a win of 30 doubled to 60 raises the balance by 30
            // more, because the first 30 was credited at the evaluation.
            Assert.Equal(start - bet + (2 * win) + bonus, game.Player.getBalance());
            var doubled = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == VideoPokerService.DOUBLE_UP_EVENT).Parameters;
            // The event's bet is the win that was staked, not the table's bet, and its values are
            // compared as culture-independent text.
            Assert.Equal((win.ToString(System.Globalization.CultureInfo.InvariantCulture), (2 * win).ToString(System.Globalization.CultureInfo.InvariantCulture)), (doubled["bet"], doubled["win"]));

            game.Driver.Press("Draw", table.Object);
            // The shown balance reaches the player's only after a while, so the wait includes it.
            // Taking the win adds nothing to the stored balance, as the sum below confirms.
            game.Driver.RunUntil(() => table.m_drawButtonState == eStatesDrawButton.DEAL && !table.IsBusy && table.m_displayedBalance == game.Player.getBalance(), "the win taken");
            balance = game.Player.getBalance();
            level = game.Player.getLevel();
            Assert.Equal(start - bet + (2 * win) + bonus, balance);

            game.Driver.Press("Home", table.Object);
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby, "the lobby");
            Assert.Equal(balance, game.Player.getBalance());
            game.Close();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        // keepBalance is set because the comparison is with what the first game stored, not with a
        // fresh starting balance.
        using var again = new DriverGame(server, reopened, keepBalance: true);
        Assert.Equal((balance, level), (again.Player.getBalance(), again.Player.getLevel()));
    }

    [Fact]
    public void A_kill_right_after_the_evaluation_keeps_the_win_though_it_was_never_taken()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long expected;
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        {
            // Held without using, so that leaving the block closes the store but never disposes
            // the game, which would be an orderly end.
            var game = new DriverGame(server, store);
            var start = game.Player.getBalance();
            var table = Open(game);
            // Three kings are dealt, so the hand wins whatever replaces 4D and 9S.
            table.m_deck!.StackNext(Cards("KS KH KC 4D 9S 5C 6H"));
            game.Driver.Press("Draw", table.Object);
            game.Driver.RunUntil(() => table.m_drawButtonState == eStatesDrawButton.DRAW && !table.IsBusy, "the deal");
            game.Driver.Press("Draw", table.Object);
            // This waits on the round's own state, not on the button or IsBusy, to stop at the
            // evaluation without letting the table finish showing it.
            game.Driver.RunUntil(() => table.Round!.State == eStatesDrawButton.TAKE_WIN, "the evaluation");
            // Built from the round's figures, not read from the player, so a win that was
            // evaluated but not stored would fail the check after the restart.
            expected = start - table.Round!.Bet + table.Round.Win;
            Assert.True(table.Round.Win > 0);
            // Killed: no close, no pause, nothing flushed beyond what the commits wrote.
            game.Rig.Host.Engine.RequestQuit();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true);
        Assert.Equal(expected, again.Player.getBalance());
    }

    [Fact]
    public void A_purchase_at_the_table_is_credited_once_by_the_stores_road_and_shown()
    {
        using var game = new DriverGame();
        var table = Open(game);
        var before = game.Player.getBalance();
        game.Driver.Press("MoreCoins", table.Object);
        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is CoinStoreScreen { IsAlive: true }, "the store to open");
        var screen = (CoinStoreScreen)CoinStoreManager.instance.coinStore!;
        // The pack that the store has preselected is the one BuyButton buys, so its coins are the
        // expected credit.
        var pack = CoinStoreManager.instance.getCoinPacks().First(p => p.coinPackTag == screen.selectedPackID);
        game.Driver.Press("BuyButton");
        // The balance alone is not enough: the purchase must also be confirmed and gone from the
        // pending list.
        game.Driver.RunUntil(() => game.Player.getBalance() == before + pack.totalCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0, "the purchase credited");
        // The extra frames give a second credit time to appear, which is why the same balance is
        // asserted again below.
        game.Driver.RunFrames(180);

        Assert.Equal(before + pack.totalCoins, game.Player.getBalance());
        Assert.Equal(game.Player.getBalance(), table.m_displayedBalance);
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        Assert.Equal("COIN_STORE", report["placement"]);
    }

    [Fact]
    public void A_deal_short_of_coins_opens_the_no_more_coins_offer_whose_pack_is_credited_once_and_reported_as_the_offers()
    {
        using var game = new DriverGame();
        var table = Open(game);
        Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == VideoPokerService.NO_MORE_COINS_EVENT);
        var pack = CoinStoreManager.instance.getCoinPacks()[0];
        // The offer is handed over directly with a sale id, which has to come back in the purchase
        // report.
        table.dynamicNoMoreCoins!.Offer([pack], new Picture("offer", new ImageInfo(ImageFormat.Png, 4, 4)), "vp-sale-3", showAmounts: true);
        // One coin below the bet is the smallest shortage that must stop a deal.
        game.Player.setBalance(table.Round!.Bet - 1);
        table.setBalance(game.Player.getBalance(), 0f);
        var start = game.Player.getBalance();

        game.Driver.Press("Draw", table.Object);
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<DynamicNoMoreCoinsScreen>().Exists(s => s.IsAlive), "the no-more-coins offer to open");
        Assert.Equal(eStatesDrawButton.DEAL, table.m_drawButtonState);
        Assert.False(CoinStoreManager.instance.isCoinStoreOpen);
        game.Driver.Engine.FindAll<DynamicNoMoreCoinsScreen>().Single(s => s.IsAlive).Buy(pack.coinPackTag);
        game.Driver.RunUntil(
            () => game.Player.getBalance() == start + pack.totalCoins && game.Rig.Purchases.Unconfirmed.Count == 0 && BillingManager.sharedManager.PendingPurchases.Count == 0,
            "the offer's pack to be credited and confirmed");
        game.Driver.RunFrames(180);

        Assert.Equal(start + pack.totalCoins, game.Player.getBalance());
        Assert.Equal(game.Player.getBalance(), table.m_displayedBalance);
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).Parameters;
        // Source, placement and sale id tell this sale from one made in the coin store, whose
        // placement is COIN_STORE.
        Assert.Equal(new string?[] { pack.coinPackTag, "DYNAMIC_NO_MORE_COINS", "NoMoreCoins", "vp-sale-3" }, new[] { report["packID"], report["source"], report["placement"], report["saleid"] });
    }

    [Fact]
    public void A_deal_short_of_coins_without_an_offer_opens_the_coin_store_and_deals_nothing()
    {
        using var game = new DriverGame();
        // Written before the table opens, so that the table finds a promotion with no packs and
        // has no offer ready.
        File.WriteAllText(game.Server.PromotionsFile, """{"NoMoreCoins":{"promotion":"dynamic_no_more_coins","promotion_data":{"packs":[]}}}""");
        var table = Open(game);
        Assert.False(table.dynamicNoMoreCoins!.isReadyToDisplay);
        game.Player.setBalance(table.Round!.Bet - 1);
        var start = game.Player.getBalance();

        game.Driver.Press("Draw", table.Object);
        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is CoinStoreScreen { IsAlive: true }, "the store to open over the table");

        Assert.DoesNotContain(game.Driver.Engine.FindAll<DynamicNoMoreCoinsScreen>(), s => s.IsAlive);
        Assert.Equal(start, game.Player.getBalance());
        Assert.Equal(eStatesDrawButton.DEAL, table.m_drawButtonState);
    }

    [Fact]
    public void Without_the_servers_machine_order_the_lobby_lists_the_card_games_after_the_machines_and_their_tiles_open_them()
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress)
        {
            // The order's endpoint fails, as it does offline: the lobby keeps its default list.
            Intercept = request => request.Target == "/GetMachineOrder.php" ? new ServerReply(500, "Server Error", []) : null,
        };
        using var game = new DriverGame(server, serverAddress: _ => front.Address);
        var names = LobbyTiles.Lobby(game.Rig).Object.Get<Frelvik.Game.Lobbies.FVLobby>()!.tabProvider!.getAllMachines();
        var machines = Frelvik.Game.Lobbies.FVLobby.BuildMachines().ToList();

        // The comingsoon entries are dropped before comparing, so their number and place go
        // unchecked, while the order of all the other names must match.
        Assert.Equal([.. machines, VideoPokerService.JACKS_OR_BETTER, VideoPokerService.DUCES_WILD, "solitaire"], names.Where(n => n != "comingsoon"));
        LobbyTiles.Press(game.Rig, Tag);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is VideoPokerService { IsBusy: false }, "the video poker table from its tile");
    }

    private static VideoPokerService Open(DriverGame game)
    {
        game.Driver.Press(Tag);
        // An idle table is not yet enough: Draw must be pressable and the shown balance must have
        // caught up, or a test could press too early or compare a stale figure.
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is VideoPokerService { IsBusy: false } table && game.Driver.CanPress("Draw") && table.m_displayedBalance == game.Player.getBalance(), "the video poker table");
        var table = (VideoPokerService)game.Rig.Root.currentStage!;
        Assert.Equal(game.Player.getBalance(), table.m_displayedBalance);
        return table;
    }

    private static VideoPokerCard[] Cards(string text) => [.. text.Split(' ').Select(Card)];

    /// <summary>
    /// The last character is the suit and the rest is the value, so "10H" splits into "10" and 'H'.
    /// Numbers are cast straight to eCardValue, any suit letter other than H, D or C gives spades,
    /// and a value that is neither A, J, Q, K nor a number throws.
    /// </summary>
    private static VideoPokerCard Card(string text)
    {
        var suit = text[^1] switch { 'H' => eCardsSuit.HEARTS, 'D' => eCardsSuit.DIAMONDS, 'C' => eCardsSuit.CLUBS, _ => eCardsSuit.SPADES };
        var value = text[..^1] switch
        {
            "A" => eCardValue.ACE,
            "J" => eCardValue.JACK,
            "Q" => eCardValue.QUEEN,
            "K" => eCardValue.KING,
            var n => (eCardValue)int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
        };
        return new VideoPokerCard(suit, value);
    }
}
