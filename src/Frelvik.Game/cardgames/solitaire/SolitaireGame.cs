using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// Klondike's rules and state, without a look: seven tableau piles, the stock with its waste (one
/// card turned at a time, gone through again without limit), four suit foundations, the move
/// count, one undo, the hint, auto-complete's steps and the win. The table view listens to its
/// events and shows them; the stage times auto-complete. Main thread only.
/// </summary>
public sealed partial class SolitaireGame
{
    public const int PILES = 7;

    private readonly List<SolitaireCard> m_CardsList = new(52);
    private readonly Stack<SolitaireMove> m_StackMoves = new();

    public SolitaireGame()
    {
        Piles = [.. Enumerable.Range(0, PILES).Select(i => new SolitaireCardPile(i))];
        Foundations = [new Foundation(eCardsSuit.HEARTS), new Foundation(eCardsSuit.DIAMONDS), new Foundation(eCardsSuit.CLUBS), new Foundation(eCardsSuit.SPADES)];
    }

    public IReadOnlyList<SolitaireCardPile> Piles { get; }

    public Stock Stock { get; } = new();

    /// <summary>The foundations in the order they are tried.</summary>
    public IReadOnlyList<Foundation> Foundations { get; }

    /// <summary>Every card of the game, in dealing order (pile 0, pile 1, … then the stock).</summary>
    public IReadOnlyList<SolitaireCard> m_CardsListView => m_CardsList;

    public int m_GameMoves { get; private set; }

    public bool m_CanUndo { get; private set; } = true;

    /// <summary>Auto-complete runs: cards, the stock, undo and new game ignore the player.</summary>
    public bool m_IsAnimated { get; private set; }

    /// <summary>Won and waiting for the popup to be left: the table takes no input at all.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The undo records kept (at most the last move's).</summary>
    public int Records => m_StackMoves.Count;

    /// <summary>Cards moved from one pile to another (a run lowest first); animated when a tap, an undo or auto-complete moved them.</summary>
    public event Action<IReadOnlyList<SolitaireCard>, ICardPile, ICardPile, bool>? CardsMoved;

    /// <summary>A card turned over where it lies.</summary>
    public event Action<SolitaireCard>? CardTurned;

    /// <summary>The stock was changed as a whole (a turn to the waste, going through again, an undone turn).</summary>
    public event Action? StockChanged;

    /// <summary>A tap that moves nothing: the card shakes.</summary>
    public event Action<SolitaireCard>? Refused;

    /// <summary>An undo with nothing to undo: the undo button shakes.</summary>
    public event Action? UndoRefused;

    public event Action<int>? MovesChanged;

    /// <summary>Every tableau card is face up: the stage starts auto-complete (its steps are <see cref="AutoComplete"/>).</summary>
    public event Action? AutoCompleteStarted;

    /// <summary>Every foundation is complete, with the move count; the table takes no input until <see cref="resetGame"/>.</summary>
    public event Action<int>? Won;

    /// <summary>Deals a new game from <paramref name="deck"/>: pile i gets i + 1 cards with only its top face up, the rest go face down on the stock.</summary>
    public void createNewSolitaireGame(CardDeck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        for (var i = 0; i < Piles.Count; i++)
        {
            for (var n = 0; n <= i && deck.GetCardFromPile() is { } card; n++)
            {
                card.IsCardShown = false;
                Place(card, Piles[i]);
            }
        }

        while (deck.GetCardFromPile() is { } card)
        {
            card.IsCardShown = false;
            m_CardsList.Add(card);
            Stock.Deal(card);
            card.CardPile = Stock;
        }

        foreach (var pile in Piles)
        {
            pile.GetTopCard()?.IsCardShown = true;
        }

        Stock.ResetDeck();
    }

    private void Place(SolitaireCard card, ICardPile pile)
    {
        m_CardsList.Add(card);
        pile.AttachCardToPile(card);
        card.CardPile = pile;
    }

    public bool IsGameWon() => Foundations.All(f => f.IsFoundationComplete());

    /// <summary>A foundation takes only a pile's top card (or the waste's); then the pile's own rule decides.</summary>
    public bool IsLegalMove(SolitaireCard card, ICardPile to)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(to);
        if (!card.IsCardShown || card.CardPile is not { } from || ReferenceEquals(from, to))
        {
            return false;
        }

        // Of the stock only the waste's top card moves.
        if (from is Stock && !ReferenceEquals(from.GetTopCard(), card))
        {
            return false;
        }

        if (to.GetPileType() == eCardPileType.FOUNDATION && !ReferenceEquals(from.GetTopCard(), card))
        {
            return false;
        }

        return to.IsLegalMove(card);
    }

    /// <summary>The first pile that takes the card: the foundations in order, then the tableau piles in order; null when none.</summary>
    public ICardPile? FindNextMove(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        foreach (var foundation in Foundations)
        {
            if (IsLegalMove(card, foundation))
            {
                return foundation;
            }
        }

        foreach (var pile in Piles)
        {
            if (IsLegalMove(card, pile))
            {
                return pile;
            }
        }

        return null;
    }

    /// <summary>A tap: the card (with the cards above it) goes to the first pile that takes it, else it shakes. Face-down cards and a busy table ignore it.</summary>
    public void onCardPressed(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (m_IsAnimated || IsLocked || !card.IsCardShown || card.CardPile == null)
        {
            return;
        }

        if (FindNextMove(card) is { } to)
        {
            MoveCardsToPile(card, to, isUndo: false, isClicked: true);
        }
        else
        {
            Refused?.Invoke(card);
        }
    }

    /// <summary>
    /// A drop: each corner of the dragged card names the pile it landed on (null for none), in the
    /// corners' order; a foundation stands for the first foundation that takes the card. The card
    /// moves once, to the last legal target, as one move with one undo record; with none it stays.
    /// Returns whether it moved.
    /// </summary>
    public bool onCardDropped(SolitaireCard card, IReadOnlyList<ICardPile?> corners)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(corners);
        if (m_IsAnimated || IsLocked || !card.IsCardShown)
        {
            return false;
        }

        ICardPile? target = null;
        foreach (var corner in corners)
        {
            if (corner == null)
            {
                continue;
            }

            if (corner.GetPileType() == eCardPileType.FOUNDATION && Foundations.FirstOrDefault(f => IsLegalMove(card, f)) is { } foundation)
            {
                target = foundation;
            }
            else if (IsLegalMove(card, corner))
            {
                target = corner;
            }
        }

        if (target == null)
        {
            return false;
        }

        MoveCardsToPile(card, target, isUndo: false, isClicked: false);
        return true;
    }
}
