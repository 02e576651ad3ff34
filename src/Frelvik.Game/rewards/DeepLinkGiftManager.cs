using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the call; deep-link gifts come with the gifts
/// <summary>Gifts carried by deep links.</summary>
public sealed class DeepLinkGiftManager
{
    private Player? player;

    public static DeepLinkGiftManager instance { get; set; } = new();

    public Player? m_player
    {
        get => player;
        set
        {
            player = value;
            StubCalls.Record("DeepLinkGiftManager.m_player");
        }
    }
}
