namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>A bag of cards from which a random card is taken and removed; shuffling refills it with all 52.</summary>
public interface IVideoPokerDeck
{
    /// <summary>Draws a random card and removes it from the deck; on an empty deck logs an error and returns the card back.</summary>
    VideoPokerCard Top();

    /// <summary>Refills the deck with the full 52 cards.</summary>
    void Shuffle();

    /// <summary>The cards left.</summary>
    int Count { get; }
}
