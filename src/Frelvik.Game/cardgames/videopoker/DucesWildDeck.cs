using Frelvik.Platform.Core;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>The deuces-wild deck: 52 cards whose four twos are <see cref="eCardValue.TWO_WILD"/>; filled at construction.</summary>
public sealed class DucesWildDeck : VideoPokerDeck
{
    public DucesWildDeck(IRandomSource random)
        : base(random)
    {
        Shuffle();
    }

    protected override eCardValue TwoValue => eCardValue.TWO_WILD;
}
