using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.Missions;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.DailyMissions;

/// <summary>
/// The daily missions manager of the lobby and machines on a stepped clock (a frame is 0.25 s) with a
/// settings store, a log, analytics and a player; its polls are answered by <see cref="Served"/>
/// (none: a failed request). Missions are made by <see cref="MissionsData"/>.
/// </summary>
internal sealed class MissionsRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public MissionsRig()
    {
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        services.Install(AnalyticsManager.Slot, Analytics);
        services.Install(Game.Kernel.Device.DeviceInfo.Slot, new Game.Kernel.Device.DeviceInfo("Missions Phone", "missions-unique", "Android OS 14"));
        services.Install(Game.Kernel.Analytics.GameAnalytics.Slot, Analytics);
        DailyMissionsTemplates.Register(Host.Engine);
        Player = Store.NewPlayer();
        Analytics.player = Player;
        Manager = MissionsData.Manager<SlotsMachinesDailyMissionsManager>("DailyMissionsManager(Clone)", DailyMissionsManager.PREFAB_NAME, () => Served?.Invoke());
        Manager.Setup(DailyMissionsManager.PREFAB_NAME, Player);
        Manager.Initialize("fv_goldenlines", null, true);
    }

    public HeadlessHost Host { get; } = new(frameSeconds: 0.25);

    public PlayerStore Store { get; } = new();

    public LogManager Log { get; }

    public AnalyticsManager Analytics { get; } = new();

    public Player Player { get; }

    public SlotsMachinesDailyMissionsManager Manager { get; }

    public DailyMissionsLogic Logic => Manager.m_DailyMissionsLogic!;

    public Func<DailyMissionsConfiguration?>? Served { get; set; }

    /// <summary>The error lines logged, without their time stamps.</summary>
    public IEnumerable<string> Errors => Log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message[(l.message.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / 0.25));

    public BundledPackDailyMissionData Mission(string id) => Logic.GetMission(id) ?? throw new InvalidOperationException("no mission " + id);

    /// <summary>A plain mission record with milestones of <paramref name="targets"/>, each paying <paramref name="reward"/>.</summary>
    public static BundledPackDailyMissionData Plain(eDailyMissionType type = eDailyMissionType.COLLECT_SPINS, long reward = 100, params long[] targets) =>
        new("m", type, BundledPackDailyMissionData.REGULAR_GROUP, 0, 0, 2, "t", "d", DateTime.MinValue,
            [.. (targets.Length == 0 ? [1L] : targets).Select(t => (RewardedItemStruct)new BundledDailyMissionMilestoneItemStruct(t, 1, 0.01, eRewardedItemType.Coins, reward))]);

    /// <summary>A grid of the machine whose cell (reel, row) holds the regular symbol <paramref name="symbolAt"/> names by index.</summary>
    public static ResultSet Grid(MachineSettings settings, Func<int, int, int> symbolAt)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var log = new EngineLog();
        var dimensions = settings.GetMachineTableDimensions(log);
        var names = settings.HEIGHT_CONFIGURATION.regularSymbols.Select(s => s.itemIdentifier).ToList();
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, dimensions, log);
        grid.setActualSymbols([.. dimensions.reelLengths.Select((n, reel) => Enumerable.Range(0, n).Select(row => (string?)names[symbolAt(reel, row) % names.Count]).ToArray())]);
        return grid;
    }

    public static SpinResult Spin(ResultSet grid, long win = 0, bool levelUp = false, Game.SpinEngine.Wins.BIG_WIN_TYPE bigWin = Game.SpinEngine.Wins.BIG_WIN_TYPE.NONE) =>
        new(grid) { winAmount = win, hasLevelUp = levelUp, bigWinType = bigWin };

    public void Dispose()
    {
        Manager.Object.Destroy();
        Host.RunFrames(1);
        Store.Dispose();
        services.Dispose();
    }
}
