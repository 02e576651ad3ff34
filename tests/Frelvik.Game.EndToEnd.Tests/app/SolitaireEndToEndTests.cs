/*
 * Drives the solitaire table through DriverGame, with taps in world coordinates and presses on
 * named buttons. The first test replaces the opening deal with the one WinnableDeck stacks, then
 * plays from inside RunUntil conditions, which look at the table, tap the next useful card through
 * Tap and report whether the phase is over. It goes through tableau, auto-complete, stock, win
 * popup, new game and lobby in that order, each phase starting from the state the last one left.
 * The second test covers the more-games screen over the same table and needs no stacked deal.
 */
using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Solitaire as a player plays it on the real local server: the lobby's tile opens the table, a
/// stacked deal is played by taps until auto-complete runs, the stock is turned and tapped up, the
/// win popup shows the moves, new game reports the won game once and deals again, and the back key
/// leads to the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SolitaireEndToEndTests
{
    [Fact]
    public void A_stacked_deal_played_by_taps_to_auto_complete_wins_once_and_a_new_game_follows_and_back_leads_to_the_lobby()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        // The lobby's machine press, as its tile makes it (the tile stands at the far end of the grid).
        LobbyTiles.Lobby(game.Rig).onMachinePress(SolitaireTemplates.TAG);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Solitaire { m_SolitaireDisplayer.Views.Count: 52 }, "the solitaire table");
        var stage = (Solitaire)game.Rig.Root.currentStage!;
        // Deals again from the stacked deck once the table is up with its 52 views, so the taps
        // below work on a known order instead of a random one.
        stage.DealFrom(WinnableDeck());
        var solitaire = stage.Game;

        // The condition also makes the moves: when nothing is moving, it taps the first pile's top
        // card that a foundation accepts. It ends when m_IsAnimated shows that auto-complete has
        // taken over.
        game.Driver.RunUntil(() =>
        {
            if (!stage.m_SolitaireDisplayer!.IsMoving && !solitaire.m_IsAnimated
                && solitaire.Piles.Select(p => p.GetTopCard()).FirstOrDefault(c => c != null && solitaire.Foundations.Any(f => f.IsLegalMove(c!))) is { } next)
            {
                Tap(game, stage.m_SolitaireDisplayer.Views[next].Object);
            }

            return solitaire.m_IsAnimated;
        }, "the tableau played by taps up to auto-complete");
        // Auto-complete clears the piles but not the stock: the 28 cards from ace to seven are
        // gone from the tableau, and the 24 from eight to king remain.
        game.Driver.RunUntil(() => !stage.AutoCompleting, "auto-complete to stop at the stock");
        Assert.All(solitaire.Piles, p => Assert.Empty(p.Cards));
        Assert.Equal(24, solitaire.Stock.Remaining.Count());

        game.Driver.RunUntil(() =>
        {
            if (!stage.m_SolitaireDisplayer!.IsMoving && !stage.AutoCompleting && !solitaire.IsLocked)
            {
                // The top card is null while none is turned up. A card that fits a foundation is
                // tapped itself; otherwise the deck button is tapped to turn the stock. IsLocked
                // marks the win and ends the loop.
                var top = solitaire.Stock.GetTopCard();
                Tap(game, top != null && solitaire.Foundations.Any(f => f.IsLegalMove(top)) ? stage.m_SolitaireDisplayer.Views[top].Object : stage.m_SolitaireDisplayer.m_DeckButton!.Object);
            }

            return solitaire.IsLocked;
        }, "the stock turned and tapped up to the win");
        // Must be read before the new game, which sets the counter back to 0; the popup and the
        // report are both compared with this copy.
        var moves = solitaire.m_GameMoves;
        // Waits for Counted because the popup's number is still running up before that.
        game.Driver.RunUntil(() => stage.Object.GetAllInChildren<SolitaireWinPopUp>().FirstOrDefault() is { Counted: true }, "the win popup's count");
        Assert.Equal(moves.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.Object.GetAllInChildren<SolitaireWinPopUp>()[0].m_ScoreText!.Text);

        game.Driver.Press("NewGameButton");
        // The same game object is dealt again, so its lock opening, together with 52 views and no
        // popup left, shows that the new deal is ready.
        game.Driver.RunUntil(() => !solitaire.IsLocked && stage.m_SolitaireDisplayer!.Views.Count == 52 && stage.Object.GetAllInChildren<SolitaireWinPopUp>().Count == 0, "the new game");
        // Single fails if the finished game was reported twice or not at all.
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == Reporter.SOLITAIRE_NEW_GAME_EVENT_TAG).Parameters;
        Assert.Equal((moves.ToString(System.Globalization.CultureInfo.InvariantCulture), "True"), (report["movesPlayed"], report["isGameWon"]));
        Assert.Equal(0, solitaire.m_GameMoves);

        game.Rig.Host.Input.PressKey(Frelvik.Platform.Input.Key.Escape);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby, "the lobby after the back key");
        Assert.Equal(start, game.Player.getBalance());
    }

    [Fact]
    public void The_more_games_button_opens_the_ad_managers_games_over_the_table_once_and_the_table_plays_on_after_it_closes()
    {
        using var game = new DriverGame();
        List<MoreGamesTileData> games = [new() { app_id = "bingo", GameURL = "https://example.com/bingo" }, new() { app_id = "poker", GameURL = "https://example.com/poker" }];
        // The answer is set before the table opens, so both games and their pictures are there
        // when the button asks for them.
        AdManager.Slot.Value.AnswerMoreGamesWith(games, [.. games.Select(g => new Picture(g.app_id!, new ImageInfo(ImageFormat.Png, 368, 112)))]);
        LobbyTiles.Lobby(game.Rig).onMachinePress(SolitaireTemplates.TAG);
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Solitaire { m_SolitaireDisplayer.Views.Count: 52 }, "the solitaire table");
        var stage = (Solitaire)game.Rig.Root.currentStage!;

        game.Driver.Press("MoreGames", stage.Object);
        game.Driver.RunUntil(() => stage.Object.GetAllInChildren<MoreGamesScreen>().Exists(s => s.IsAlive), "the more-games screen over the table");
        // Calls the handler directly while the screen is open, as a second press would; after ten
        // frames there must still be one live screen.
        stage.onMoreGamesPressed();
        game.Driver.RunFrames(10);
        var screen = Assert.Single(stage.Object.GetAllInChildren<MoreGamesScreen>(), s => s.IsAlive);
        Assert.Equal(["bingo", "poker"], screen.tiles.Select(t => t.Get<MoreGamesTile>()!.tileData!.app_id));

        // With tapScreens the driver itself taps the screen away, after which the same stage must
        // be current and its button must work again.
        game.Driver.RunUntil(() => !stage.Object.GetAllInChildren<MoreGamesScreen>().Exists(s => s.IsAlive), "the driver to close the more-games screen", tapScreens: true);
        game.Driver.RunFrames(5);
        Assert.Same(stage, game.Rig.Root.currentStage);
        Assert.True(game.Driver.CanPress("MoreGames"), "the table takes presses again");
        game.Driver.Press("MoreGames", stage.Object);
        game.Driver.RunUntil(() => stage.Object.GetAllInChildren<MoreGamesScreen>().Exists(s => s.IsAlive), "the more-games screen a second time");
    }

    /// <summary>
    /// Frame of the last tap sent. Starting at -100 lets a tap at frame 0 through, since 0 - (-100)
    /// is not below 6.
    /// </summary>
    private static long lastTap = -100;

    // A tap where the object stands, at most every few frames so one lands before the next is sent.
    private static void Tap(DriverGame game, Frelvik.Platform.Core.SceneObject target)
    {
        var frame = game.Rig.Host.Engine.Time.FrameCount;
        // A tap that comes too early is dropped, not queued: after one at frame 10 the next goes
        // out at 16 at the earliest. Callers therefore have to call again on later frames, as the
        // RunUntil conditions do.
        if (frame - lastTap < 6)
        {
            return;
        }

        lastTap = frame;
        game.Rig.Host.TapWorld(new System.Numerics.Vector2(target.Position.X, target.Position.Y));
    }

    // Ace to seven on the piles in foundation order, each pile's lowest card on top; eight to king on the stock.
    private static CardDeck WinnableDeck()
    {
        eCardsSuit[] suits = [eCardsSuit.HEARTS, eCardsSuit.DIAMONDS, eCardsSuit.CLUBS, eCardsSuit.SPADES];
        // The value is the outer loop, so all four aces come first, then all four twos, giving 4 x
        // 7 = 28 cards, as many as piles of one to seven cards hold.
        var low = Enumerable.Range(1, 7).SelectMany(v => suits.Select(s => new SolitaireCard(s, (eCardValue)v))).ToList();
        var order = new List<SolitaireCard>();
        var at = 0;
        for (var i = 0; i < SolitaireGame.PILES; i++)
        {
            // Pile i takes the next i + 1 cards, reversed so that the lowest is dealt last and
            // lies on top. The first pile gets the ace of hearts; the second gets the ace of clubs
            // with the ace of diamonds on top.
            order.AddRange(low.Skip(at).Take(i + 1).Reverse());
            at += i + 1;
        }

        order.AddRange(Enumerable.Range(8, 6).SelectMany(v => suits.Select(s => new SolitaireCard(s, (eCardValue)v))));
        var deck = new CardDeck(new Frelvik.Platform.Core.SeededRandom(1));
        deck.StackNext(order);
        return deck;
    }
}
