using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Rewards;

// stub: records the calls; the inbox comes with the gifts
/// <summary>The player's inbox of messages and gifts.</summary>
public static class InboxService
{
    public static void Setup(Player player) => StubCalls.Record("InboxService.Setup");

    public static void PollInbox(Action onPollComplete) => StubCalls.Record("InboxService.PollInbox");

    /// <summary>The race client the inbox hands to machines opened from it.</summary>
    public static IStageData? RaceData { get; private set; }

    /// <summary>The missions payload the inbox hands to machines opened from it.</summary>
    public static IStageData? DailyMissionsStageData { get; private set; }

    public static void setRaceData(IStageData? data)
    {
        RaceData = data;
        StubCalls.Record("InboxService.setRaceData");
    }

    public static void setDailyMissionsStageData(IStageData? data)
    {
        DailyMissionsStageData = data;
        StubCalls.Record("InboxService.setDailyMissionsStageData");
    }

    /// <summary>The player bought a pack offered in the inbox (its id).</summary>
    public static event Action<string>? onPurchase;

    internal static void RaisePurchase(string packId) => onPurchase?.Invoke(packId);
}
