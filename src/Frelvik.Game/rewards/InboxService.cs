using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the calls; the inbox comes with the gifts
/// <summary>The player's inbox of messages and gifts.</summary>
public static class InboxService
{
    public static void Setup(Player player) => StubCalls.Record("InboxService.Setup");

    public static void PollInbox(Action onPollComplete) => StubCalls.Record("InboxService.PollInbox");
}
