using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// What the player sees of the solitaire table: one view per card laid where the game's piles put
/// it (tableau cards fanned down, the waste beside the stock, foundations stacked), moved cards
/// flying there in <see cref="MOVE_SECONDS"/>, the hint marker, shakes for refused actions, the
/// score, and the win animation that leads to the popup. Its routines end with it. Main thread only.
/// </summary>
public sealed partial class SolitaireDisplayer : Component
{
    public const float MOVE_SECONDS = 0.2f;
    public const float NEAR_OFFSET = 35f;
    public const float FAR_OFFSET = 26f;
    public const int NEAR_CARDS = 6;
    public const int CardOrder = 300;

    private readonly Dictionary<SolitaireCard, SolitaireCardGUI> solitaireCardsDicatinary = [];
    private SolitaireGame? game;
    private SceneObject? cardTemplate;
    private bool m_IsAnimated;

    public SceneObject? m_Table { get; set; }

    public SceneObject? m_Footer { get; set; }

    public TextLabel? m_Score { get; set; }

    public SceneObject? m_hintAnimation { get; set; }

    public UiButton? m_UndoButton { get; set; }

    public UiButton? m_HintButton { get; set; }

    public UiButton? m_NewGameButton { get; set; }

    public UiButton? m_DeckButton { get; set; }

    public UiButton? m_HomeButton { get; set; }

    public UiButton? m_MoreGamesButton { get; set; }

    /// <summary>The places of the seven tableau piles, the four foundations (in the game's order) and the stock; the waste lies left of the stock.</summary>
    public List<SceneObject> m_SolitaireCardPileGUI { get; set; } = [];

    public List<SceneObject> m_FoundationGUI { get; set; } = [];

    public SceneObject? m_StockGUI { get; set; }

    public float m_WasteOffset { get; set; } = 170f;

    public string? m_wrongMoveSound { get; set; }

    public string? m_startGameSound { get; set; }

    public string? m_cardTapSound { get; set; }

    public string? m_hintSound { get; set; }

    public string? m_stockSound { get; set; }

    public string? m_cardAnimationSound { get; set; }

    public Vector3 m_TableInitialPosition { get; private set; }

    /// <summary>The view of each card, in dealing order.</summary>
    public IReadOnlyDictionary<SolitaireCard, SolitaireCardGUI> Views => solitaireCardsDicatinary;

    /// <summary>True while a card of the table still flies to its place.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The card the hint marker shows, while it shows.</summary>
    public SolitaireCard? Hinted { get; private set; }

    /// <summary>Raised by every card view's tap and drop.</summary>
    public event Action<SolitaireCard>? CardPressed;

    public event Action<SolitaireCard, IReadOnlyList<ICardPile?>>? CardDropped;

    /// <summary>Shows <paramref name="solitaire"/>'s new deal: a view per card, laid at once.</summary>
    public void Show(SolitaireGame solitaire)
    {
        ArgumentNullException.ThrowIfNull(solitaire);
        game = solitaire;
        deleteAllCards();
        // One inactive card template under the table for every deal of this stage.
        var template = cardTemplate ??= CardTemplate();
        foreach (var card in solitaire.m_CardsListView)
        {
            var view = Engine.Instantiate(template, m_Table ?? Object).Get<SolitaireCardGUI>()!;
            view.Object.SetActive(true);
            view.initCard(card);
            view.RunOf = RunAbove;
            view.OnCardPressed += c => CardPressed?.Invoke(c);
            view.OnCardDropped += (c, corners) => CardDropped?.Invoke(c, [.. corners.Select(PileAt)]);
            solitaireCardsDicatinary[card] = view;
        }

        SetScoreText("0");
        Layout(animated: false);
        Play(m_startGameSound);
    }

    public void SetScoreText(string text) => m_Score?.Text = text;

    /// <summary>Every card to its place, face and touch; cards that changed place fly when <paramref name="animated"/>.</summary>
    public void Layout(bool animated)
    {
        if (game == null)
        {
            return;
        }

        var moving = false;
        foreach (var (card, view) in solitaireCardsDicatinary)
        {
            var (target, order) = PlaceOf(card);
            view.ShowFace();
            view.setCardActive(!game.m_IsAnimated && !game.IsLocked && card.IsCardShown && card.CardPile is not Stock || IsWasteTop(card));
            if (animated && Vector2.Distance(new Vector2(view.Object.Position.X, view.Object.Position.Y), new Vector2(target.X, target.Y)) > 1f)
            {
                moving = true;
                view.Object.SortingOrder = order + 400;
                Tweener.For(Engine).StopAll(view.Object);
                var orderAtEnd = order;
                new Tween(view.Object, MOVE_SECONDS) { Ease = Ease.QuadOut, OnComplete = _ => view.Object.SortingOrder = orderAtEnd }
                    .Add(new PositionProperty(target)).Play();
            }
            else
            {
                Tweener.For(Engine).StopAll(view.Object);
                view.Object.Position = target;
                view.Object.SortingOrder = order;
            }
        }

        if (moving)
        {
            StartRoutine(Moving());
            Play(m_cardAnimationSound);
        }
    }

    private IEnumerator Moving()
    {
        IsMoving = true;
        yield return Wait.Seconds(MOVE_SECONDS + 0.02f);
        IsMoving = false;
    }

    /// <summary>Where a card lies now and its drawing order.</summary>
    public (Vector3 At, int Order) PlaceOf(SolitaireCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        switch (card.CardPile)
        {
            case SolitaireCardPile pile when pile.Index < m_SolitaireCardPileGUI.Count:
            {
                var n = IndexIn(pile.Cards, card);
                var down = 0f;
                for (var i = 0; i < n; i++)
                {
                    down += i < NEAR_CARDS ? NEAR_OFFSET : FAR_OFFSET;
                }

                var at = m_SolitaireCardPileGUI[pile.Index].Position;
                return (new Vector3(at.X, at.Y - down, at.Z - (0.001f * n)), CardOrder + n);
            }

            case Foundation foundation when game != null && IndexOf(game.Foundations, foundation) is var f and >= 0 && f < m_FoundationGUI.Count:
            {
                // A foundation holds its suit from the ace up: a card's place is its value.
                var n = (int)card.CardValue - 1;
                var at = m_FoundationGUI[f].Position;
                return (new Vector3(at.X, at.Y, at.Z - (0.001f * n)), CardOrder + n);
            }

            case Stock stock:
            {
                var at = m_StockGUI?.Position ?? Vector3.Zero;
                var waste = stock.Waste.ToList();
                var k = IndexIn(waste, card);
                if (k >= 0)
                {
                    // The last three waste cards fan out a little, the top one rightmost.
                    var fan = Math.Max(0, k - (waste.Count - 3)) * 22f;
                    return (new Vector3(at.X - m_WasteOffset + fan, at.Y, at.Z - (0.01f * k)), CardOrder + k);
                }

                var m = IndexIn([.. stock.Remaining.Reverse()], card);
                return (new Vector3(at.X - (Math.Min(m, 8) * 0.6f), at.Y + (Math.Min(m, 8) * 0.6f), at.Z - (0.01f * m)), CardOrder + m);
            }

            default:
                return (Object.Position, CardOrder);
        }
    }

    /// <summary>The pile whose cards or place cover <paramref name="point"/>, the top card first; null for none.</summary>
    public ICardPile? PileAt(Vector2 point)
    {
        if (game == null)
        {
            return null;
        }

        foreach (var view in solitaireCardsDicatinary.Values.OrderByDescending(v => v.Object.SortingOrder))
        {
            if (view.m_SolitaireCard is { CardPile: { } pile and not Stock } && Covers(view.Object.Position, point))
            {
                return pile;
            }
        }

        for (var i = 0; i < m_FoundationGUI.Count && i < game.Foundations.Count; i++)
        {
            if (Covers(m_FoundationGUI[i].Position, point))
            {
                return game.Foundations[i];
            }
        }

        for (var i = 0; i < m_SolitaireCardPileGUI.Count && i < game.Piles.Count; i++)
        {
            if (Covers(m_SolitaireCardPileGUI[i].Position, point))
            {
                return game.Piles[i];
            }
        }

        return null;
    }

    private static bool Covers(Vector3 at, Vector2 point) =>
        MathF.Abs(point.X - at.X) <= SolitaireArt.CardSize.X / 2f && MathF.Abs(point.Y - at.Y) <= SolitaireArt.CardSize.Y / 2f;

    private bool IsWasteTop(SolitaireCard card) => game != null && !game.m_IsAnimated && !game.IsLocked && card.CardPile is Stock stock && ReferenceEquals(stock.GetTopCard(), card);

    private IReadOnlyList<SolitaireCardGUI> RunAbove(SolitaireCard card) =>
        card.CardPile is SolitaireCardPile pile
            ? [.. pile.Cards.SkipWhile(c => !ReferenceEquals(c, card)).Skip(1).Select(c => solitaireCardsDicatinary[c])]
            : [];

    private static int IndexIn(IReadOnlyList<SolitaireCard> cards, SolitaireCard card)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (ReferenceEquals(cards[i], card))
            {
                return i;
            }
        }

        return -1;
    }

    private static int IndexOf(IReadOnlyList<Foundation> foundations, Foundation foundation)
    {
        for (var i = 0; i < foundations.Count; i++)
        {
            if (ReferenceEquals(foundations[i], foundation))
            {
                return i;
            }
        }

        return -1;
    }

    private SceneObject CardTemplate()
    {
        var template = new SceneObject("SolitaireCardTemplate", Object) { SortingOrder = CardOrder };
        template.SetActive(false);
        template.Add(new SpriteView { Sprite = SolitaireCard.BACK_SPRITE, Size = SolitaireArt.CardSize });
        template.Add(new BoxCollider { Size = SolitaireArt.CardSize });
        template.Add(new SolitaireCardGUI());
        return template;
    }

    private void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound, SolitaireTemplates.TAG);
        }
    }
}
