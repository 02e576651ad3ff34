using Frelvik.Game.App;
using Frelvik.Game.Players;

namespace Frelvik.Game.Social;

// stub: records the call; social profiles come with the social hub
/// <summary>The player's social profile.</summary>
public static class SocialPlayerManager
{
    private static Player? player;

    public static Player? Player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("SocialPlayerManager.Player");
        }
    }
}
