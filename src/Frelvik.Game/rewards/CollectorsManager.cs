using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Rewards;

// stub: records the call; the collectors hub comes with the timed rewards
/// <summary>The daily bonus, hourly collect and instant gift.</summary>
public static class CollectorsManager
{
    public static void Init(Player player) => StubCalls.Record("CollectorsManager.Init");
}
