/*
 * Plays a whole Klondike game through a simulated pointer, from a stacked deal to the win popup
 * and the next game. Create turns the upto argument into an index and returns after the matching
 * part, so each part builds on the state the earlier ones left behind. The deal from WinnableDeck
 * is ordered so that sending up whatever card fits is enough to win, and the tapping steps need no
 * strategy. Those steps act inside their own wait conditions, one tap at a time, and only while
 * the pointer, the cards and the game are at rest.
 */
using System.Numerics;
using Frelvik.Game.CardGames.Solitaires;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Klondike on a stacked deal that play alone wins: a card dragged onto a foundation, the tableau
/// played by taps until every card is up and auto-complete runs, the stock turned and tapped up,
/// the win popup counting the moves, and a new game. <c>--arg upto=NAME</c> (deal, drag, auto, stock,
/// popup) stops there, so a screenshot shows that moment; <c>--arg drag=1</c> holds a card mid-drag.
/// </summary>
public sealed class SolitaireTestScene : TestScene
{
    /// <summary>
    /// The position in this array is what Create compares: "drag" is 1, so it passes the check for
    /// upto &lt; 1 and stops at upto &lt; 2. A new moment has to go in at its place in the
    /// sequence, with the later thresholds moved along.
    /// </summary>
    private static readonly string[] Moments = ["deal", "drag", "auto", "stock", "popup", "all"];
    private Solitaire stage = null!;
    /// <summary>
    /// Created on first use by Pointer(), then shared by all steps.
    /// </summary>
    private ScenePointer? pointer;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: deal, drag, auto, stock, popup or all"),
        new("drag", "0", "1 holds a card in the middle of a drag at the end"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        SolitaireTemplates.Register(engine);
        var table = engine.Instantiate(engine.Templates.Get(SolitaireTemplates.STAGE_TEMPLATE, SolitaireTemplates.TAG)!, root);
        stage = table.Get<Solitaire>()!;
        var upto = Array.IndexOf(Moments, Argument("upto"));
        // An unknown name gives -1 from IndexOf and is treated as "all", index 5.
        upto = upto < 0 ? Moments.Length - 1 : upto;
        var game = stage.Game;

        // The stage deals a game of its own first; the stacked deal replaces it only once all 52
        // card views exist.
        AddUntilStep("the game is dealt", () => stage.m_SolitaireDisplayer!.Views.Count == 52, 30);
        AddStep("deal the chosen game", () => stage.DealFrom(WinnableDeck()));
        // The piles take 1 + 2 + ... + 7 = 28 cards, which leaves 52 - 28 = 24 for the stock.
        AddAssert("seven piles of one to seven, 24 on the stock, score 0", () =>
            game.Piles.Select(p => p.Cards.Count).SequenceEqual([1, 2, 3, 4, 5, 6, 7]) && game.Stock.Cards.Count == 24 && stage.m_SolitaireDisplayer!.m_Score!.Text == "0");
        if (upto < 1)
        {
            return;
        }

        // Ends the scene with the pointer still pressed, whatever later moment upto names. With
        // upto=deal the return above comes first and this argument has no effect.
        if (Argument("drag") == "1")
        {
            AddStep("hold the ace of hearts over a foundation", () =>
            {
                var ace = View(game.Piles[0].Cards[0]);
                var to = stage.m_SolitaireDisplayer!.m_FoundationGUI[2].Position;
                Pointer().Press(At(ace.Object));
                Pointer().Move(At(ace.Object), new Vector2(to.X - 40f, to.Y - 60f), 30);
            });
            AddUntilStep("the card follows the pointer", () => !Pointer().IsBusy, 120);
            return;
        }

        AddStep("drag the ace of hearts onto the spades' foundation", () =>
        {
            var ace = View(game.Piles[0].Cards[0]);
            // The drop is on foundation 3, but the next step expects the ace on foundation 0: a
            // card goes to the foundation of its own suit, whichever one it is dropped on.
            var to = stage.m_SolitaireDisplayer!.m_FoundationGUI[3].Position;
            Pointer().Press(At(ace.Object));
            Pointer().Move(At(ace.Object), new Vector2(to.X, to.Y), 40);
            Pointer().Release();
        });
        AddUntilStep("the ace lies on the hearts' foundation, one move", () => !Pointer().IsBusy && game.Foundations[0].Count == 1 && game.m_GameMoves == 1 && !stage.m_SolitaireDisplayer!.IsMoving, 180);
        if (upto < 2)
        {
            return;
        }

        AddUntilStep("tap the next card until auto-complete runs", () =>
        {
            // Each check taps at most one card, the first pile top that some foundation accepts.
            // Waiting for rest keeps a tap from landing on a card that is still travelling.
            if (!Pointer().IsBusy && !stage.m_SolitaireDisplayer!.IsMoving && !game.m_IsAnimated
                && game.Piles.Select(p => p.GetTopCard()).FirstOrDefault(c => c != null && game.Foundations.Any(f => f.IsLegalMove(c!))) is { } next)
            {
                Pointer().Tap(At(View(next).Object));
            }

            return game.m_IsAnimated;
        }, 3000);
        AddUntilStep("auto-complete sends the rest of the tableau up and stops at the stock", () => !stage.AutoCompleting && game.Piles.All(p => p.Cards.Count == 0), 600);
        if (upto < 3)
        {
            return;
        }

        AddUntilStep("turn the stock and tap each card up", () =>
        {
            if (!Pointer().IsBusy && !stage.m_SolitaireDisplayer!.IsMoving && !stage.AutoCompleting && !game.IsLocked)
            {
                var top = game.Stock.GetTopCard();
                // Taps the stock's top card when a foundation takes it; otherwise, or when there
                // is no top card, taps the deck button to turn the stock on.
                Pointer().Tap(top != null && game.Foundations.Any(f => f.IsLegalMove(top)) ? At(View(top).Object) : At(stage.m_SolitaireDisplayer.m_DeckButton!.Object));
            }

            // The won game is locked, which ends the tapping; the lock is lifted again by the new
            // game.
            return game.IsLocked;
        }, 6000);
        if (upto < 4)
        {
            return;
        }

        AddUntilStep("the popup counts the moves up", () => table.GetAllInChildren<SolitaireWinPopUp>().FirstOrDefault() is { Counted: true } popup && popup.m_ScoreText!.Text == game.m_GameMoves.ToString(System.Globalization.CultureInfo.InvariantCulture), 400);
        if (upto < 5)
        {
            return;
        }

        AddStep("press NEW GAME", () => Pointer().Tap(At(table.GetAllInChildren<SolitaireWinPopUp>()[0].m_NewGameButton!.Object)));
        AddUntilStep("a new game is dealt", () => !game.IsLocked && game.m_GameMoves == 0 && stage.m_SolitaireDisplayer!.Views.Count == 52 && table.GetAllInChildren<SolitaireWinPopUp>().Count == 0, 120);
    }

    // Ace to seven on the piles in foundation order, each pile's lowest card on top; eight to king on the stock.
    private CardDeck WinnableDeck()
    {
        // The same order as the foundations, hearts at 0 to spades at 3.
        eCardsSuit[] suits = [eCardsSuit.HEARTS, eCardsSuit.DIAMONDS, eCardsSuit.CLUBS, eCardsSuit.SPADES];
        // Runs by value first and suit second: the four aces, the four twos, and so on up to the
        // sevens, 28 cards in all.
        var low = Enumerable.Range(1, 7).SelectMany(v => suits.Select(s => new SolitaireCard(s, (eCardValue)v))).ToList();
        var order = new List<SolitaireCard>();
        var at = 0;
        for (var i = 0; i < SolitaireGame.PILES; i++)
        {
            // Reversing each slice puts its lowest card last, which is the top of the pile. Pile 1
            // takes the aces of diamonds and clubs and shows diamonds; pile 2 takes the ace of
            // spades and the red twos and shows the ace. Cards therefore only ever cover higher or
            // equal values, and the next one needed is not buried.
            order.AddRange(low.Skip(at).Take(i + 1).Reverse());
            at += i + 1;
        }

        order.AddRange(Enumerable.Range(8, 6).SelectMany(v => suits.Select(s => new SolitaireCard(s, (eCardValue)v))));
        var deck = new CardDeck(Engine.Random);
        deck.StackNext(order);
        return deck;
    }

    private SolitaireCardGUI View(SolitaireCard card) => stage.m_SolitaireDisplayer!.Views[card];

    private static Vector2 At(SceneObject target) => new(target.Position.X, target.Position.Y);

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
