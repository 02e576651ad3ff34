using Frelvik.Platform.Core;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>The plain 52-card deck (jacks or better and every double up); filled at construction.</summary>
public sealed class JacksOrBetterDeck : VideoPokerDeck
{
    public JacksOrBetterDeck(IRandomSource random)
        : base(random)
    {
        Shuffle();
    }

    protected override eCardValue TwoValue => eCardValue.TWO;
}
