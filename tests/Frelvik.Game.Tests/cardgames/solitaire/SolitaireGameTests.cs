/*
 * Plays solitaire through SolitaireGame's own calls and checks where cards land, which lie face
 * up, and what moves, undo records and events result. Most tests fix the order of the cards with
 * Deals.Dealt, so the pile indexes and expected cards in the assertions hold only for that deal
 * text; changing one card there can upset several of them. The auto-complete tests start from
 * Deals.Winnable, tap until m_IsAnimated turns true, step AutoComplete until it returns false, and
 * close with EndAutoComplete.
 */
using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CardGames.Solitaires;

public sealed class SolitaireGameTests
{
    // Pile 0: the ace of hearts; pile 1: an empty-able king; the stock starts with the two of clubs.
    private const string Piles = "AH | 3C KS | 5D 9C 8H | 4S 6C 2D QH | 10S 10D JC 7H 7S | 9D JH 3D 4D 5S 6S | AD 2H 8C 2S 3S 5C 6D";

    [Fact]
    public void A_deal_lays_seven_piles_of_one_to_seven_cards_with_only_their_tops_up_and_24_on_the_stock()
    {
        var game = new SolitaireGame();

        game.createNewSolitaireGame(new CardDeck(new SeededRandom(4)));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], game.Piles.Select(p => p.Cards.Count));
        // The expected flags come from positions, true only at Count - 1, so a pile of three must
        // read false, false, true.
        Assert.All(game.Piles, p => Assert.Equal(p.Cards.Select((c, i) => i == p.Cards.Count - 1), p.Cards.Select(c => c.IsCardShown)));
        Assert.Equal(24, game.Stock.Cards.Count);
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsCardShown));
        Assert.Empty(game.Stock.Waste);
        Assert.All(game.Foundations, f => Assert.Equal(0, f.Count));
        Assert.Equal(0, game.m_GameMoves);
        // Piles and stock can add up to 28 + 24 and still hold a card twice; counting distinct
        // cards rules that out.
        Assert.Equal(52, game.m_CardsListView.Distinct().Count());
    }

    [Fact]
    public void A_tapped_ace_goes_to_its_foundation_and_a_king_to_the_first_empty_pile()
    {
        var game = Deals.Dealt(Piles);
        var ace = game.Piles[0].Cards[0];

        // The ace has to leave first: only then is pile 0 empty and able to take the king.
        game.onCardPressed(ace);
        var king = game.Piles[1].GetTopCard()!;
        game.onCardPressed(king);

        Assert.Same(game.Foundations[0], ace.CardPile);
        Assert.Same(game.Piles[0], king.CardPile);
        Assert.True(game.Piles[1].GetTopCard()!.IsCardShown);
        Assert.Equal(2, game.m_GameMoves);
    }

    [Fact]
    public void A_tapped_card_with_cards_above_moves_as_a_run_to_a_tableau_pile_and_never_to_a_foundation()
    {
        // Pile 1 ends 9S 8H (the eight on the nine); pile 2's ten of hearts takes the nine with its eight.
        var game = Deals.Dealt("AH | 3C 9S | 5D 9C 10H | 4S 6C 2D QH | 10S 10D JC 7H 8H | 9D JH 3D 4D 5S 6S | AD 2H 8C 2S 3S 5C 6D");
        // Red 8H is one below black 9S, so this tap builds the two-card run on pile 1 that the
        // next tap moves.
        var eight = game.Piles[4].GetTopCard()!;
        game.onCardPressed(eight);
        Assert.Same(game.Piles[1], eight.CardPile);
        var nine = game.Piles[1].Cards[1];

        game.onCardPressed(nine);

        Assert.Equal([nine, eight], game.Piles[2].Cards.TakeLast(2));
        Assert.Equal(["3C"], game.Piles[1].Cards.Select(c => c.SpriteNameShort()));
        Assert.True(game.Piles[1].Cards[0].IsCardShown);
    }

    [Fact]
    public void An_undo_puts_the_card_back_turns_the_exposed_card_down_again_counts_a_move_and_works_once()
    {
        var game = Deals.Dealt(Piles);
        var king = game.Piles[1].GetTopCard()!;
        // Taken before the taps, because once the king leaves, pile 1's top is this card.
        var under = game.Piles[1].Cards[0];
        game.onCardPressed(game.Piles[0].Cards[0]);
        game.onCardPressed(king);
        Assert.True(under.IsCardShown);
        var shakes = 0;
        game.UndoRefused += () => shakes++;

        // Two taps and this undo make three moves: an undo adds to the count instead of giving a
        // move back.
        game.onUndoPressed();

        Assert.Same(game.Piles[1], king.CardPile);
        Assert.False(under.IsCardShown);
        Assert.Equal(3, game.m_GameMoves);
        // The one undo is spent, so this press only raises UndoRefused; the king and the count of
        // 3 stay put.
        game.onUndoPressed();
        Assert.Equal((1, 3), (shakes, game.m_GameMoves));
        Assert.Same(game.Piles[1], king.CardPile);
    }

    [Fact]
    public void Going_through_the_stock_again_counts_no_move_and_an_undo_after_it_moves_nothing_yet_counts_and_is_spent()
    {
        var game = Deals.Dealt(Piles, "2C 4C");
        var turns = game.Stock.Cards.Count;
        for (var i = 0; i < turns; i++)
        {
            game.onDeckPressed();
        }

        Assert.Equal(turns, game.m_GameMoves);
        Assert.Equal(turns, game.Stock.Waste.Count());
        // The 25th press finds no card left to turn, so it takes the waste back face down and the
        // count stays at 24.
        game.onDeckPressed();
        Assert.Equal(turns, game.m_GameMoves);
        Assert.Empty(game.Stock.Waste);
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsCardShown));

        // The press is accepted and counted, 24 to 25, but brings no card back to the waste.
        game.onUndoPressed();
        Assert.Equal(turns + 1, game.m_GameMoves);
        Assert.Empty(game.Stock.Waste);
        Assert.False(game.m_CanUndo);

        // Going through again keeps the order, so the first card turned is 2C once more.
        game.onDeckPressed();
        Assert.Equal("2C", game.Stock.GetTopCard()!.SpriteNameShort());
        Assert.True(game.Stock.GetTopCard()!.IsCardShown);
    }

    [Fact]
    public void An_undone_stock_turn_puts_the_card_back_face_down_to_turn_next()
    {
        var game = Deals.Dealt(Piles, "2C 4C");
        game.onDeckPressed();
        game.onDeckPressed();

        game.onUndoPressed();

        Assert.Equal("2C", game.Stock.GetTopCard()!.SpriteNameShort());
        // Remaining starts with the next card to turn, so the undone 4C must stand there, face
        // down.
        var four = game.Stock.Remaining.First();
        Assert.Equal(("4C", false), (four.SpriteNameShort(), four.IsCardShown));
        Assert.Equal(3, game.m_GameMoves);
    }

    [Fact]
    public void A_drop_moves_the_card_once_to_the_last_legal_corner_target_with_one_move_and_one_undo_record()
    {
        var game = Deals.Dealt(Piles);
        var ace = game.Piles[0].Cards[0];
        // Collects each destination: two corners name the same foundation, and a second move would
        // show as a second entry.
        var moves = new List<ICardPile>();
        game.CardsMoved += (_, _, to, _) => moves.Add(to);

        // Top corners over a foundation of spades (any foundation stands for the one that takes it), the lower ones over a pile that refuses it.
        var moved = game.onCardDropped(ace, [game.Foundations[3], game.Foundations[3], game.Piles[3], null]);

        Assert.True(moved);
        Assert.Equal([game.Foundations[0]], moves);
        Assert.Equal((1, 1), (game.m_GameMoves, game.Records));
        // 8H cannot lie on 6S, so the drop returns false and adds no move.
        Assert.False(game.onCardDropped(game.Piles[2].GetTopCard()!, [game.Piles[5], null, null, null]));
        Assert.Equal(1, game.m_GameMoves);
    }

    [Fact]
    public void The_hint_passes_over_a_two_on_its_foundation_and_face_down_cards_to_the_first_card_with_a_place()
    {
        // Pile 1 is the three of clubs under the two of hearts: once the two is on its foundation it
        // could go back onto the three, yet a card below three on a foundation is never hinted.
        var game = Deals.Dealt("AH | 3C 2H | 5D 9C 8H | 4S 6C 2D QH | 10S 10D JC 7H 7S | 9D JH 3D 4D 5S 6S | AD KH 8C 2S 3S 5C 6D");
        Assert.Equal("AH", game.Hint()!.SpriteNameShort());
        game.onCardPressed(game.Piles[0].Cards[0]);
        game.onCardPressed(game.Piles[1].GetTopCard()!);
        var two = game.Foundations[0].GetTopCard()!;
        // Red 2H does fit black 3C, which shows that the hint skips the two by rule and not for
        // want of a place.
        Assert.Same(game.Piles[1], game.FindNextMove(two));

        // Pile 0 is empty and would take KH, but that king is face down in pile 6. 7S has a place
        // on 8H in pile 2.
        Assert.Equal("7S", game.Hint()!.SpriteNameShort());
    }

    [Fact]
    public void Auto_complete_starts_when_the_last_tableau_card_turns_up_and_stops_at_face_down_stock_cards()
    {
        var (piles, stock) = Deals.Winnable();
        var game = Deals.Dealt(piles, stock);
        var started = 0;
        game.AutoCompleteStarted += () => started++;
        var won = new List<int>();
        game.Won += won.Add;

        PlayTableauUntilAutoComplete(game);

        Assert.Equal(1, started);
        Assert.All(game.Piles, p => Assert.All(p.Cards, c => Assert.True(c.IsCardShown)));
        var moves = game.m_GameMoves;
        // While auto-complete runs, neither the deck nor undo may change the count.
        game.onDeckPressed();
        game.onUndoPressed();
        Assert.Equal(moves, game.m_GameMoves);
        while (game.AutoComplete())
        {
        }

        // A win is asked for here, but 24 stock cards are still face down, so Won must not be
        // raised.
        game.EndAutoComplete(announceWin: true);
        Assert.All(game.Piles, p => Assert.Empty(p.Cards));
        Assert.Equal(24, game.Stock.Remaining.Count(c => !c.IsCardShown));
        Assert.Empty(won);
        Assert.False(game.m_IsAnimated);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_won_game_locks_the_table_reports_once_and_a_new_game_reports_it_won_with_its_moves()
    {
        var (piles, stock) = Deals.Winnable();
        var game = Deals.Dealt(piles, stock);
        var won = new List<int>();
        game.Won += won.Add;
        PlayTableauUntilAutoComplete(game);
        FinishAutoComplete(game);
        // The stock runs from 8H to KS in foundation order, so each turned card can go up at once.
        // A running auto-complete is finished before the next deck press, which it would block.
        for (var i = 0; i < 24; i++)
        {
            game.onDeckPressed();
            game.onCardPressed(game.Stock.GetTopCard()!);
            FinishAutoComplete(game);
        }

        Assert.True(game.IsGameWon());
        Assert.Equal([game.m_GameMoves], won);
        Assert.True(game.IsLocked);
        var moves = game.m_GameMoves;
        game.onDeckPressed();
        game.onUndoPressed();
        // Ending auto-complete again after the win must not raise Won a second time.
        game.EndAutoComplete(announceWin: true);
        Assert.Equal((moves, 1), (game.m_GameMoves, won.Count));

        // The returned pair describes the game just left, its move count and whether it was won,
        // while the game itself is back at zero moves and unlocked.
        var fields = game.resetGame();

        Assert.Equal((moves.ToString(System.Globalization.CultureInfo.InvariantCulture), "True"), fields);
        Assert.False(game.IsLocked);
        Assert.Equal(0, game.m_GameMoves);
        game.createNewSolitaireGame(new CardDeck(new SeededRandom(3)));
        game.onDeckPressed();
        Assert.Equal(("1", "False"), game.resetGame());
    }

    /// <summary>
    /// Does nothing unless auto-complete is running, so it can follow every tap. AutoComplete does
    /// its work inside the loop condition and returns false when no step is left.
    /// </summary>
    private static void FinishAutoComplete(SolitaireGame game)
    {
        if (!game.m_IsAnimated)
        {
            return;
        }

        while (game.AutoComplete())
        {
        }

        game.EndAutoComplete(announceWin: true);
    }

    // Taps the lowest card not yet on a foundation while it lies exposed, until auto-complete starts.
    private static void PlayTableauUntilAutoComplete(SolitaireGame game)
    {
        // The bound of 60 ends the loop if auto-complete never starts; the tableau holds 28 cards,
        // so one tap for each stays well below it.
        for (var guard = 0; guard < 60 && !game.m_IsAnimated; guard++)
        {
            // Takes the first pile, from the left, whose top fits a foundation. An empty pile
            // gives null and is filtered out before IsLegalMove sees it.
            var next = game.Piles.Select(p => p.GetTopCard()).Where(c => c != null && game.Foundations.Any(f => f.IsLegalMove(c!))).FirstOrDefault();
            Assert.NotNull(next);
            game.onCardPressed(next!);
        }
    }
}
