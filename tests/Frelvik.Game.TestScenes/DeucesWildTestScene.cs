using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.TestScenes;

/// <summary>The deuces-wild table's scene (<see cref="VideoPokerTestScene"/> on the deuces-wild deck).</summary>
public sealed class DeucesWildTestScene : VideoPokerTestScene
{
    protected override string Variant => VideoPokerService.DUCES_WILD;
}
