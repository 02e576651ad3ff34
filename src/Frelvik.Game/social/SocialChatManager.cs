using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

// stub: records the call; club chat comes with social clubs
/// <summary>Club chat by polling.</summary>
public sealed class SocialChatManager
{
    private Player? player;

    public static SocialChatManager instance { get; set; } = new();

    public Player? m_player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("SocialChatManager.m_player");
        }
    }
}
