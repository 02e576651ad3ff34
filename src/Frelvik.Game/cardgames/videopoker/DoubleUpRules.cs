using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The double-up round's rules: a pick of at least the dealer's value wins (ties win, the ace
/// counts 14, suits never matter), and which cards the three other face-down slots reveal.
/// </summary>
public static class DoubleUpRules
{
    public const int REVEALED = 3;

    /// <summary>True when the player's card wins against the dealer's.</summary>
    public static bool IsWin(VideoPokerCard player, VideoPokerCard dealer)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(dealer);
        return player.Rank >= dealer.Rank;
    }

    /// <summary>
    /// The three cards the other slots reveal, in slot order (the batch placed last-drawn first).
    /// After a win the first three drawn; after a loss batches of three are drawn until one holds a
    /// card that reaches the dealer's value, so the player sees a card that would have won. Should the
    /// deck run short the last batch drawn is shown (logged).
    /// </summary>
    public static VideoPokerCard[] Reveal(IVideoPokerDeck deck, VideoPokerCard dealer, bool lost)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(dealer);
        var batch = Draw(deck);
        while (lost && !batch.Any(c => c.Rank >= dealer.Rank))
        {
            if (deck.Count < REVEALED)
            {
                LogManager.sharedManager.LogError("double up: the deck ran short of cards to reveal; the last batch is shown");
                break;
            }

            batch = Draw(deck);
        }

        Array.Reverse(batch);
        return batch;
    }

    /// <summary>The three slots among 1 to 4 other than the picked one, in slot order.</summary>
    public static int[] OtherSlots(int picked) => [.. Enumerable.Range(1, 4).Where(s => s != picked)];

    private static VideoPokerCard[] Draw(IVideoPokerDeck deck)
    {
        var batch = new VideoPokerCard[REVEALED];
        for (var i = 0; i < REVEALED; i++)
        {
            batch[i] = deck.Top();
        }

        return batch;
    }
}
