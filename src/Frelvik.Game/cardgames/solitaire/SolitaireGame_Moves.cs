using System.Globalization;

namespace Frelvik.Game.CardGames.Solitaires;

public sealed partial class SolitaireGame
{
    public void increaseGameMoves()
    {
        m_GameMoves++;
        MovesChanged?.Invoke(m_GameMoves);
    }

    /// <summary>
    /// Moves the card and every card above it to <paramref name="to"/>, counting one move. A move
    /// (not an undo) is recorded as the only undo; a face-down tableau card it exposes turns up. When
    /// every tableau card is face up auto-complete starts; when every foundation is complete the game is won.
    /// </summary>
    public void MoveCardsToPile(SolitaireCard card, ICardPile to, bool isUndo, bool isClicked)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(to);
        if (card.CardPile is not { } from)
        {
            return;
        }

        increaseGameMoves();
        var run = from is SolitaireCardPile pile ? [.. pile.Cards.SkipWhile(c => !ReferenceEquals(c, card))] : new List<SolitaireCard> { card };
        for (var i = run.Count - 1; i >= 0; i--)
        {
            from.DetachCardFromPile(run[i]);
        }

        foreach (var moved in run)
        {
            to.AttachCardToPile(moved);
            moved.CardPile = to;
        }

        CardsMoved?.Invoke(run, from, to, isClicked);
        var exposed = from.GetTopCard();
        var flips = from is SolitaireCardPile && exposed is { IsCardShown: false };
        if (!isUndo)
        {
            m_StackMoves.Clear();
            m_StackMoves.Push(new SolitaireMove(card, from, to, flips ? exposed : null));
            m_CanUndo = true;
        }

        if (flips)
        {
            exposed!.IsCardShown = true;
            CardTurned?.Invoke(exposed);
        }

        if (!m_IsAnimated && !IsLocked && Piles.All(p => p.Cards.All(c => c.IsCardShown)))
        {
            m_IsAnimated = true;
            AutoCompleteStarted?.Invoke();
        }

        if (IsGameWon() && !m_IsAnimated && !IsLocked)
        {
            Win();
        }
    }

    /// <summary>The stock: the next card turns onto the waste (a move, the undo record); with none left the waste goes back face down, no move counted.</summary>
    public void onDeckPressed()
    {
        if (m_IsAnimated || IsLocked)
        {
            return;
        }

        if (Stock.GetNextCard() is not { } next)
        {
            foreach (var card in Stock.Cards)
            {
                card.IsCardShown = false;
            }

            Stock.ResetDeck();
            StockChanged?.Invoke();
            return;
        }

        increaseGameMoves();
        m_StackMoves.Clear();
        m_StackMoves.Push(new SolitaireMove(next, Stock, Stock, next.IsCardShown ? null : next));
        m_CanUndo = true;
        next.IsCardShown = true;
        StockChanged?.Invoke();
        if (!m_IsAnimated && IsGameWon())
        {
            Win();
        }
    }

    /// <summary>Undoes the last move once (an undo counts as a move); with nothing to undo the undo button shakes.</summary>
    public void onUndoPressed()
    {
        if (m_IsAnimated || IsLocked)
        {
            return;
        }

        if (m_StackMoves.Count == 0 || !m_CanUndo)
        {
            UndoRefused?.Invoke();
            return;
        }

        m_CanUndo = false;
        var move = m_StackMoves.Pop();
        m_StackMoves.Clear();
        if (move.ToPile is Stock && move.FromPile is Stock)
        {
            if (Stock.GetTopCard() is { } top)
            {
                top.IsCardShown = false;
                Stock.DecreaseCardIndex();
            }

            increaseGameMoves();
            StockChanged?.Invoke();
            return;
        }

        if (move.FlipedCard is { } flipped)
        {
            flipped.IsCardShown = false;
            CardTurned?.Invoke(flipped);
        }

        MoveCardsToPile(move.SolitaireCard, move.FromPile, isUndo: true, isClicked: true);
    }

    /// <summary>
    /// One auto-complete step: the first card (in dealing order) that is face up and, exposed in a
    /// tableau pile or on top of the waste, goes to a foundation (tried in order) is moved there;
    /// false when none does. Face-down stock cards are never turned by it.
    /// </summary>
    public bool AutoComplete()
    {
        foreach (var card in m_CardsList)
        {
            if (!card.IsCardShown || card.CardPile is not { } pile)
            {
                continue;
            }

            var exposed = pile is SolitaireCardPile || (pile is Stock && ReferenceEquals(Stock.GetTopCard(), card));
            if (!exposed)
            {
                continue;
            }

            foreach (var foundation in Foundations)
            {
                if (IsLegalMove(card, foundation))
                {
                    MoveCardsToPile(card, foundation, isUndo: false, isClicked: true);
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Auto-complete ended: the table takes input again; a won game waits for its popup (<see cref="Win"/>).</summary>
    public void EndAutoComplete(bool announceWin)
    {
        m_IsAnimated = false;
        if (announceWin && IsGameWon())
        {
            Win();
        }
    }

    /// <summary>
    /// The hint: the first card in dealing order that is face up, lies in a tableau pile, on top of
    /// a foundation with a value of 3 or more, or on top of the waste, and has a pile to go to; null when none.
    /// </summary>
    public SolitaireCard? Hint()
    {
        foreach (var card in m_CardsList)
        {
            var candidate = card.IsCardShown && card.CardPile switch
            {
                SolitaireCardPile => true,
                Foundation f => ReferenceEquals(f.GetTopCard(), card) && (int)card.CardValue >= 3,
                Stock s => ReferenceEquals(s.GetTopCard(), card),
                _ => false,
            };
            if (candidate && FindNextMove(card) != null)
            {
                return card;
            }
        }

        return null;
    }

    /// <summary>Ends this game (its fields for the "SOLITAIRE_NEW_GAME" report: the moves and whether it was won) and clears the table for the next deal.</summary>
    public (string MovesPlayed, string IsGameWon) resetGame()
    {
        var fields = (m_GameMoves.ToString(CultureInfo.InvariantCulture), IsGameWon() ? "True" : "False");
        m_CanUndo = false;
        m_GameMoves = 0;
        m_IsAnimated = false;
        IsLocked = false;
        m_StackMoves.Clear();
        m_CardsList.Clear();
        foreach (var pile in Piles)
        {
            pile.Reset();
        }

        foreach (var foundation in Foundations)
        {
            foundation.Reset();
        }

        Stock.Reset();
        MovesChanged?.Invoke(0);
        return fields;
    }

    private void Win()
    {
        if (IsLocked)
        {
            return;
        }

        IsLocked = true;
        Won?.Invoke(m_GameMoves);
    }
}
