using System.Collections;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The daily missions centre over the lobby's backdrop, fed the day the local server answers (no
/// server here): five regular missions part way, one finished and waiting for its collect, one
/// collected; the tiles pop in and their bars fill.
/// </summary>
public class DailyMissionsTestScene : Frelvik.Platform.Hosting.TestScene
{
    public static readonly DateTime Day = new(2026, 6, 1, 9, 27, 0, DateTimeKind.Utc);

    protected SlotsMachinesDailyMissionsManager Manager { get; private set; } = null!;

    protected Player Player { get; private set; } = null!;

    protected Frelvik.Game.Content.ResourceManager Resources { get; private set; } = null!;

    /// <summary>Whether the scene opens the missions view (the mission screens' scenes show their screen alone).</summary>
    protected virtual bool OpensView => true;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        Resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        ToolkitTemplates.Register(engine);
        DailyMissionsTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        Player = new Player(engine.WallClock, new SeededRandom(5));
        Player.setBalance(12_500_000);
        var holder = new SceneObject(DailyMissionsManager.PREFAB_NAME + "(Clone)", root);
        var views = holder.Add<DailyMissionsViewsManager>();
        views.m_BundledItemsPrefabs = [.. TileTemplates()];
        holder.Add<SlotsDailyMissionsLogic>();
        Manager = holder.Add(new SlotsMachinesDailyMissionsManager());
        Manager.m_DailyMissionsConfigurationService = new SceneMissionsService();
        Manager.Setup(DailyMissionsManager.PREFAB_NAME, Player);
        Manager.Initialize("lobby", Gui(root), true);
        Manager.OnConfigurationReceived(Configuration());
        Progress();
        if (OpensView)
        {
            Manager.TryShowMainView(null, true);
        }

        root.Add(new SceneScript { Steps = Script });
    }

    /// <summary>The GUI the coins fly into; none here.</summary>
    protected virtual Frelvik.Game.Machines.Hud.IGUIExtension? Gui(SceneObject root) => null;

    /// <summary>The day's progress before the view opens.</summary>
    protected virtual void Progress()
    {
        Score("regular_2026-06-01_spins", 12);
        Score("regular_2026-06-01_wins", 8);
        Score("regular_2026-06-01_bet", 1_000_000);
        Score("regular_2026-06-01_dailybonus", 1);
        Score("special_2026-06-01_cherry", 11);
        DailyMissionsCollectedFlags.MarkCollected(Manager.m_DailyMissionsLogic!.GetMission("regular_2026-06-01_dailybonus")!);
    }

    protected void Score(string id, long score) => Manager.UpdateMissionProgress(id, DailyMissionsManager.getScoreProgressData(score), null, false, 0);

    /// <summary>What the scene does once it runs.</summary>
    protected virtual IEnumerator Script()
    {
        yield break;
    }

    protected DailyMissionsView? View => Manager.m_DailyMissionsViewsManager!.MainView as DailyMissionsView;

    private static IEnumerable<string> TileTemplates() =>
        [DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + BundledPackDailyMissionData.REGULAR_GROUP, DailyMissionsViewsManager.REQUIRED_PREFAB_ITEM_PREFIX_NAME + BundledPackDailyMissionData.SPECIAL_GROUP];

    // The local server's day: its four regular missions and the completion one, and the special mission on Cherry Classic.
    private static DailyMissionsConfiguration Configuration()
    {
        var left = (long)(Day.Date.AddDays(1) - Day).TotalSeconds;
        BundledPackDailyMissionData Mission(string id, string group, int position, eDailyMissionType type, string title, string description, long target, long reward) =>
            new(id, type, group, position, 0, 2, title, description, Day.Date, [new BundledDailyMissionMilestoneItemStruct(target, 1, 0.02, eRewardedItemType.Coins, reward)])
            {
                DurationInSeconds = left,
            };

        var regular = new DailyMissionsGroupData
        {
            Id = BundledPackDailyMissionData.REGULAR_GROUP,
            SortId = 0,
            TimerType = eDailyMissionsTimerType.GLOBAL,
            Missions =
            [
                Mission("regular_2026-06-01_spins", "REGULAR", 0, eDailyMissionType.COLLECT_SPINS, "Spin 20 times", "Spin 20 times on any machine", 20, 20_000),
                Mission("regular_2026-06-01_wins", "REGULAR", 1, eDailyMissionType.GET_WIN_SPINS, "Win 8 spins", "Land 8 winning spins", 8, 30_000),
                Mission("regular_2026-06-01_bet", "REGULAR", 2, eDailyMissionType.COLLECT_BET, "Bet 1M coins", "Bet a million coins in all", 1_000_000, 25_000),
                Mission("regular_2026-06-01_dailybonus", "REGULAR", 3, eDailyMissionType.COLLECT_DAILY_BONUS, "Daily Bonus", "Collect the daily bonus", 1, 15_000),
                Mission("regular_2026-06-01_complete", "REGULAR", 4, eDailyMissionType.COMPLETE_DAILY_MISSIONS, "Complete all", "Finish every mission of the day", 1, 100_000),
            ],
        };
        var special = new DailyMissionsGroupData
        {
            Id = BundledPackDailyMissionData.SPECIAL_GROUP,
            SortId = 1,
            TimerType = eDailyMissionsTimerType.PER_MISSION,
            Missions = [Mission("special_2026-06-01_cherry", "SPECIAL", 0, eDailyMissionType.COLLECT_SPINS, "Cherry Classic", "Spin 30 times on Cherry Classic", 30, 150_000)],
        };
        return new DailyMissionsConfiguration { ServerDateTime = Day, Groups = [regular, special] };
    }

    /// <summary>Answers no poll: the scene hands the manager its day itself.</summary>
    private sealed class SceneMissionsService : IDailyMissionsConfigurationService
    {
        public void Initialize(IPlayer? player)
        {
        }

        public void GetConfiguration(eConfigurationType configurationType, Action<DailyMissionsConfiguration?> onComplete) => onComplete(null);
    }

    /// <summary>Runs a scene's script as a routine once the scene starts.</summary>
    private sealed class SceneScript : Component
    {
        public Func<IEnumerator>? Steps { get; set; }

        protected override void OnStart()
        {
            if (Steps != null)
            {
                StartRoutine(Steps());
            }
        }
    }
}

/// <summary>The missions centre on its special tab: the wide tile of the day's special mission with its own countdown.</summary>
public sealed class DailyMissionsSpecialTestScene : DailyMissionsTestScene
{
    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(0.3);
        View?.m_GroupTabs.FirstOrDefault(t => t.Object.Name == BundledPackDailyMissionData.SPECIAL_GROUP)?.SimulateClick();
    }
}

/// <summary>The mission-complete screen of the finished "Win 8 spins" mission, its gift of coins and its collect button.</summary>
public sealed class DailyMissionsCompleteTestScene : DailyMissionsTestScene
{
    protected override bool OpensView => false;

    protected override IEnumerator Script()
    {
        yield return null;
        Manager.m_DailyMissionsViewsManager!.DailyMissionCompletedView(Manager.m_DailyMissionsLogic!.GetMission("regular_2026-06-01_wins")!, null);
    }
}

/// <summary>The small notice that drops in when a milestone is reached, over the missions centre (it closes itself 1.5 s after it shows).</summary>
public sealed class DailyMissionsProgressTestScene : DailyMissionsTestScene
{
    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(0.5);
        var notice = Manager.m_DailyMissionsViewsManager!;
        notice.ShowDailyMissionProgressChangedView(Manager.m_DailyMissionsLogic!.GetMission("regular_2026-06-01_wins")!, null);
    }
}

/// <summary>The small no-connection notice the missions show when the game is offline (it closes itself 1.5 s after it shows).</summary>
public sealed class DailyMissionsOfflineTestScene : DailyMissionsTestScene
{
    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(0.5);
        var views = Manager.m_DailyMissionsViewsManager!;
        views.m_DailyMissionsNoInternetConnectionPrefabName = DailyMissionsViewsManager.NO_INTERNET_PREFAB_NAME;
        views.ShowNoInternetConnectionView(true);
    }
}

/// <summary>
/// The missions centre over a machine's HUD: the finished "Win 8 spins" tile is collected, its
/// reward counts away, and the 30,000 coins the server grants (answered here as it would) fly
/// into the HUD's balance, which counts up; then the tile shows its collected sign.
/// </summary>
public sealed class DailyMissionsCollectTestScene : DailyMissionsTestScene
{
    private const string Wins = "regular_2026-06-01_wins";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override Frelvik.Game.Machines.Hud.IGUIExtension? Gui(SceneObject root)
    {
        Frelvik.Game.Machines.Art.MachineHudTemplates.Register(root.Engine);
        var settings = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load(Machine, root.Engine.Log, Resources).Settings;
        var hud = root.Engine.Instantiate(root.Engine.Templates.Get(Frelvik.Game.Machines.Art.MachineHudTemplates.HUD)!, root).Get<Frelvik.Game.Machines.Hud.MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setBalanceImmediate(Player.getBalance());
        return hud.Object.Get<Frelvik.Game.Machines.Hud.Extension.FVMachineGUIExtension>();
    }

    protected override IEnumerator Script()
    {
        var views = Manager.m_DailyMissionsViewsManager!;
        views.CollectReward = (id, done) =>
        {
            var mission = Manager.m_DailyMissionsLogic!.GetMission(id)!;
            DailyMissionsCollectedFlags.MarkCollected(mission);
            Player.addBalance(30_000);
            done(30_000);
        };
        if (View is { } view)
        {
            view.CollectReward = views.CollectReward;
        }

        yield return Wait.Seconds(1.5);
        View?.TileOf(Wins)?.collectButton?.SimulateClick();
    }
}
