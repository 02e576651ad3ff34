using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

// stub: records the call; club chat comes with social clubs
/// <summary>Club chat by polling.</summary>
public sealed class SocialChatManager
{
    private Player? player;

    /// <summary>Where the run's chat manager is kept.</summary>
    public static readonly ServiceSlot<SocialChatManager> Slot = new("SocialChatManager.instance");

    /// <summary>The run's chat manager; installed by the host.</summary>
    public static SocialChatManager instance => Slot.Value;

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
