/*
 * Plays one hand of video poker from deal to pay table on decks stacked with known cards, so each
 * win can be worked out beforehand. Steps press the table's buttons through one shared pointer,
 * then wait on the table's busy flag and draw-button state before checking money. The bet is
 * stored in charged just before the deal, and later amounts are computed from it. Create returns
 * early according to upto. Cards and its parser turn short texts such as "AS" into cards for both
 * the stacking and the comparisons.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The video poker table of <c>--arg variant=jacksorbetter|duceswild</c> played on a stacked deck:
/// DEAL, the dealt winners held, DRAW to three aces (jacks or better) or four eights (deuces wild),
/// the win credited at once and its layer closing by itself, a double up won against a queen, TAKE
/// WIN counting the balance up, then the pay table with a row's example. <c>--arg upto=NAME</c>
/// (deal, held, win, doubleup, taken, paytable) stops there, so a screenshot shows that moment.
/// </summary>
public class VideoPokerTestScene : TestScene
{
    private const long Start = 1_000_000;
    /// <summary>
    /// Listed in playing order, because the index is compared with 1 to 5. "paytable" (5) and "all"
    /// (6) therefore run the same steps.
    /// </summary>
    private static readonly string[] Moments = ["deal", "held", "win", "doubleup", "taken", "paytable", "all"];
    private VideoPokerService table = null!;
    private Player player = null!;
    private ScenePointer? pointer;
    /// <summary>
    /// The bet of the hand, zero until the deal step has run; read it only inside later step
    /// lambdas.
    /// </summary>
    private long charged;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("variant", VideoPokerService.JACKS_OR_BETTER, "jacksorbetter or duceswild"),
        new("upto", "all", "the moment to stop at: deal, held, win, doubleup, taken, paytable or all"),
    ];

    /// <summary>
    /// Virtual, so a derived scene can fix the variant instead of reading the argument.
    /// </summary>
    protected virtual string Variant => Argument("variant");

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        // A fixed start time and a fixed seed keep the run repeatable.
        player = new Player(new ManualWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(11));
        player.setBalance(Start);
        VideoPokerTemplates.Register(engine);
        var deuces = Variant == VideoPokerService.DUCES_WILD;
        // Any variant other than duceswild falls back to jacks or better.
        var tag = deuces ? VideoPokerService.DUCES_WILD : VideoPokerService.JACKS_OR_BETTER;
        var stage = engine.Instantiate(engine.Templates.Get(VideoPokerTemplates.STAGE_TEMPLATE, tag)!, root);
        table = stage.Get<VideoPokerService>()!;
        table.setPlayer(player);
        var upto = Array.IndexOf(Moments, Argument("upto"));
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddAssert("the table shows DEAL and the balance", () => table.drawButton!.caption!.Text == "DEAL" && table.m_balanceText!.Text == "1,000,000");
        if (upto < 1)
        {
            return;
        }

        AddStep("stack the deck and press DEAL", () =>
        {
            // The first five cards are the deal, the last three replace the cards not held. Jacks
            // or better holds AS AH and draws AD 5C 6H for three aces; deuces wild holds WS 8H 8C
            // and draws 8D 6H, the wild two making four eights.
            table.m_deck!.StackNext(Cards(deuces ? "WS 8H 8C 4D KS 8D 6H" : "AS AH 7C 4D 9S AD 5C 6H"));
            // Read before the tap, while the bet has not yet been taken from the balance.
            charged = table.Round!.Bet;
            Tap(table.drawButton!.Object);
        });
        // The DRAW state shows that the deal really happened; an idle table alone would also be
        // true before the tap lands.
        AddUntilStep("the cards are dealt", () => !table.IsBusy && table.m_drawButtonState == eStatesDrawButton.DRAW && !Pointer().IsBusy, 600);
        AddAssert("the bet is charged and the dealt winners are held", () =>
            player.getBalance() == Start - charged
            && table.m_cards.Select(c => c.m_isHold).SequenceEqual(deuces ? [true, true, true, false, false] : [true, true, false, false, false]));
        if (upto < 2)
        {
            return;
        }

        AddStep("press DRAW", () => Tap(table.drawButton!.Object));
        AddUntilStep("the win shows", () => table.m_drawButtonState == eStatesDrawButton.TAKE_WIN && !table.IsBusy, 600);
        // Two balances are compared: the player's already includes the win, three bets for the
        // aces or five for the eights, while the displayed one still stands at the start less the
        // bet.
        AddAssert("the win is credited at once, the shown balance waits", () =>
            player.getBalance() == Start - charged + table.Round!.Win
            && table.Round.Win == charged * (deuces ? 5 : 3)
            && table.m_displayedBalance == Start - charged
            && table.drawButton!.caption!.Text == "TAKE WIN");
        if (upto < 3)
        {
            return;
        }

        // The layer must be gone before the next step taps DOUBLE UP on the table.
        AddUntilStep("the win layer closes by itself", () => !stage.GetAllInChildren<VideoPokerWinLayer>().Any(), 400);
        AddStep("press DOUBLE UP against a queen", () =>
        {
            // The first card goes to the dealer and the second is the one picked below, so the
            // king of diamonds beats the queen of spades.
            table.m_doubleUpDeck!.StackNext(Cards("QS KD 3C 4C 5C"));
            Tap(table.m_doubleUpButton!.Object);
        });
        // Also waits for the second card to stop flipping, as it is the next to be tapped.
        AddUntilStep("the dealer's queen shows", () => table.m_cards[0].Card == Card("QS") && !table.m_cards[1].IsFlipping, 120);
        AddStep("pick the second card", () => Tap(table.m_cards[1].Object));
        // The win is now six bets for jacks or better, ten for deuces wild.
        AddUntilStep("the doubled win shows", () => !table.IsBusy && table.m_winAmountText!.Text == Tools.getNumericFormatString(2 * charged * (deuces ? 5 : 3)), 300);
        if (upto < 4)
        {
            return;
        }

        AddStep("press TAKE WIN", () => Tap(table.drawButton!.Object));
        // The displayed balance catches up with the player's only after TAKE WIN, so their
        // equality marks the end of the count.
        AddUntilStep("the cards are gathered and the balance counted up", () => !table.IsBusy && table.m_drawButtonState == eStatesDrawButton.DEAL && table.m_displayedBalance == player.getBalance(), 600);
        // The net gain is five bets for jacks or better (6 - 1) and nine for deuces wild (10 - 1).
        AddAssert("the balance is the start less the bet plus the doubled win", () => player.getBalance() == Start - charged + (2 * charged * (deuces ? 5 : 3)));
        if (upto < 5)
        {
            return;
        }

        AddStep("open the pay table", () => Tap(table.m_payTableButon!.Object));
        AddUntilStep("it opens", () => stage.GetAllInChildren<VideoPokerPayTable>().Any() && !Pointer().IsBusy, 60);
        AddStep("tap its first row", () => Tap(stage.GetAllInChildren<VideoPokerPayTable>()[0].payTableButtons[0].Object));
        // The example hand is taken as dealt once its fifth card is the ace of diamonds.
        AddUntilStep("the royal flush is dealt", () => stage.GetAllInChildren<VideoPokerPayTable>()[0].m_cards[4].Card == Card("AD") && !Pointer().IsBusy, 120);
    }

    /// <summary>
    /// Builds a new card on each call, so the comparisons above rely on == comparing cards by
    /// value.
    /// </summary>
    private static VideoPokerCard Card(string text) => Cards(text)[0];

    /// <summary>
    /// Cards must be parted by single spaces; a double space would yield an empty text, and reading
    /// its last character would throw.
    /// </summary>
    private static VideoPokerCard[] Cards(string text) => [.. text.Split(' ').Select(c => VideoPokerPayTableExamplesParse(c))];

    private static VideoPokerCard VideoPokerPayTableExamplesParse(string text)
    {
        // The last character is the suit; anything but H, D or C counts as spades.
        var suit = text[^1] switch { 'H' => eCardsSuit.HEARTS, 'D' => eCardsSuit.DIAMONDS, 'C' => eCardsSuit.CLUBS, _ => eCardsSuit.SPADES };
        // All before the suit is the value, so "10H" works as 10. Numbers are cast straight to the
        // enum, which relies on its values matching the ranks, and an unlisted letter makes
        // int.Parse throw.
        var value = text[..^1] switch
        {
            "A" => eCardValue.ACE,
            "J" => eCardValue.JACK,
            "Q" => eCardValue.QUEEN,
            "K" => eCardValue.KING,
            "W" => eCardValue.TWO_WILD,
            var n => (eCardValue)int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
        };
        return new VideoPokerCard(suit, value);
    }

    /// <summary>
    /// Taps at the target's Position, not its LocalPosition, so an object nested under others is
    /// hit where it stands; Z is dropped.
    /// </summary>
    private void Tap(SceneObject target) => Pointer().Tap(new Vector2(target.Position.X, target.Position.Y));

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
