using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The rules and the player's money of the video poker table, without its look: bets, the deal,
/// holds, the draw, the evaluation, the win and the double up. Every change of the player's
/// record is one commit (<see cref="PlayerCommit"/>): the deal's charge with its score, the win at
/// the evaluation, each double-up pick; so a kill, exit or window close at any moment leaves the
/// player before or after a step, never a shown win uncredited. The table only animates what this
/// decided. Main thread only.
/// </summary>
public sealed partial class VideoPokerRound
{
    public const int HAND_SIZE = 5;

    private readonly IVideoPokerDeck deck;
    private readonly IVideoPokerDeck doubleUpDeck;
    private readonly Dictionary<ePokerResult, VideoPokerPayTableAttributeData> payTable;
    private readonly VideoPokerCard[] cards = [.. Enumerable.Repeat(VideoPokerCard.Back, HAND_SIZE)];
    private List<long> betOptions = [1];

    public VideoPokerRound(eVideoPokerThemes theme, IVideoPokerDeck deck, IVideoPokerDeck doubleUpDeck, long betFactor)
    {
        Theme = theme;
        this.deck = deck ?? throw new ArgumentNullException(nameof(deck));
        this.doubleUpDeck = doubleUpDeck ?? throw new ArgumentNullException(nameof(doubleUpDeck));
        BetFactor = Math.Max(1L, betFactor);
        payTable = VideoPokerPayTableData.getPayTableData(theme);
    }

    public eVideoPokerThemes Theme { get; }

    public long BetFactor { get; }

    public eStatesDrawButton State { get; private set; } = eStatesDrawButton.DEAL;

    /// <summary>The five cards on the table (the card back before the first deal).</summary>
    public IReadOnlyList<VideoPokerCard> Cards => cards;

    /// <summary>Which slots are held; after an evaluation the winning cards.</summary>
    public bool[] Holds { get; private set; } = new bool[HAND_SIZE];

    /// <summary>The hand a draw with nothing held gives while <see cref="DebugRoyalFlush"/> is on: hearts ten to ace, slots 0 to 4.</summary>
    public static readonly VideoPokerCard[] DebugRoyalFlushHand =
    [
        new(eCardsSuit.HEARTS, eCardValue.TEN), new(eCardsSuit.HEARTS, eCardValue.JACK), new(eCardsSuit.HEARTS, eCardValue.QUEEN),
        new(eCardsSuit.HEARTS, eCardValue.KING), new(eCardsSuit.HEARTS, eCardValue.ACE),
    ];

    /// <summary>The testers' royal-flush switch (only the debug tools' button sets it).</summary>
    public bool DebugRoyalFlush { get; set; }

    /// <summary>The result of the last evaluation (of the deal or of the draw).</summary>
    public ePokerResult Result { get; private set; }

    /// <summary>The current win: credited at the evaluation, doubled or lost by the double up; 0 without one.</summary>
    public long Win { get; private set; }

    /// <summary>The dealer's card while a double up waits for its pick; null otherwise.</summary>
    public VideoPokerCard? DealerCard { get; private set; }

    /// <summary>True while a double up waits for the player's pick.</summary>
    public bool AwaitsPick => DealerCard != null;

    /// <summary>True after a lost double up until the cards are gathered (the main button reads "DEAL").</summary>
    public bool LostDoubleUp { get; private set; }

    public IReadOnlyList<long> BetOptions => betOptions;

    public int BetIndex { get; private set; }

    /// <summary>What a deal costs: the bet factor × the selected option, 64-bit.</summary>
    public long Bet => VideoPokerWin.Bet(BetFactor, betOptions[BetIndex]);

    public bool IsLastBet => BetIndex >= betOptions.Count - 1;

    public bool IsFirstBet => BetIndex <= 0;

    /// <summary>
    /// Takes the bets the player's level unlocks and the stored last bet index. An index outside
    /// the options is clamped here only; the store keeps what it has until the player changes the bet.
    /// </summary>
    public void LoadBets(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var unlocked = LevelComponent.getBetsUnlockedForLevel(player.getLevel());
        betOptions = unlocked is { Count: > 0 } ? [.. unlocked] : [1];
        var stored = player.getLastBetIndex();
        BetIndex = Math.Clamp(stored, 0, betOptions.Count - 1);
        if (stored != BetIndex)
        {
            LogManager.sharedManager.LogWarnning($"video poker: the stored bet index {stored} is outside the {betOptions.Count} bets; {BetIndex} is used");
        }
    }

    /// <summary>The bets of the player's level again (after a level-up), the selection kept within them.</summary>
    public void ReloadBets(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var index = BetIndex;
        var unlocked = LevelComponent.getBetsUnlockedForLevel(player.getLevel());
        betOptions = unlocked is { Count: > 0 } ? [.. unlocked] : [1];
        BetIndex = Math.Clamp(index, 0, betOptions.Count - 1);
    }

    /// <summary>Moves the bet one option up (+1) or down (−1) and stores the index; false at either end.</summary>
    public bool ChangeBet(IPlayer player, int step)
    {
        ArgumentNullException.ThrowIfNull(player);
        var next = BetIndex + Math.Sign(step);
        if (step == 0 || next < 0 || next >= betOptions.Count)
        {
            return false;
        }

        BetIndex = next;
        player.setLastBetIndex(next);
        return true;
    }

    /// <summary>Whether a result pays in this variant (deuces wild pays no pair and no two pair) and has a row.</summary>
    public bool Pays(ePokerResult result) => result != ePokerResult.POKER_RESULT_NONE && !IsDeucesNoWin(result) && payTable.ContainsKey(result);

    /// <summary>The row of a paying result, or null.</summary>
    public VideoPokerPayTableAttributeData? RowOf(ePokerResult result) => payTable.GetValueOrDefault(result);

    private bool IsDeucesNoWin(ePokerResult result) =>
        Theme == eVideoPokerThemes.DUCES_WILD && result is ePokerResult.POKER_RESULT_JACKORHIGHER or ePokerResult.POKER_RESULT_TWOPAIR;

    private bool[] HoldsOf(VideoPokerHand hand, ePokerResult result) => IsDeucesNoWin(result) ? new bool[HAND_SIZE] : hand.WininngCards;
}
