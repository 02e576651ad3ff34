using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.MachineHub.Missions;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.Tests.Missions;

namespace Frelvik.Game.Tests.Machines.Missions;

/// <summary>
/// The built-in "fv_goldenlines" stage opened from the daily missions: its stage data carries a
/// daily missions manager (and a lock boxes manager when asked), the missions road is installed and
/// an app root records the stages it is asked to open.
/// </summary>
internal sealed class MissionsMachine : IDisposable
{
    public const string Tag = "fv_goldenlines";

    private readonly GameServicesScope outer;
    private readonly GameServicesScope inner;

    public MissionsMachine(bool lockBoxes = true, TestMission[]? missions = null, Action<GameServicesScope>? services = null)
    {
        missions ??= [];
        outer = GameServices.Scope().Install(MachinePorts.Missions, new MachineMissionsRoad());
        services?.Invoke(outer);
        Rig = new MachineStageRig(stageData: () =>
        {
            Missions = MissionsData.Manager<SlotsMachinesDailyMissionsManager>("DailyMissionsManager(Clone)", DailyMissionsManager.PREFAB_NAME, () => MissionsData.Configuration(MissionsData.Day, missions));
            MissionsData.Feed(Missions, missions);
            Data = new DailyMissionsStageData(Missions);
            if (lockBoxes)
            {
                LockBoxes = MissionsData.Manager<LockBoxesManager>("LockBoxesManager(Clone)", LockBoxesManager.PREFAB_NAME, () => new DailyMissionsConfiguration { ServerDateTime = MissionsData.Day });
                Data.SetLockBoxManager(LockBoxes);
                LockBoxesTemplates.Register(Frelvik.Platform.Core.Engine.Current);
            }

            DailyMissionsTemplates.Register(Frelvik.Platform.Core.Engine.Current);
            return Data;
        });
        inner = GameServices.Scope().Install(AppEnvironmentHook.Slot, Root);
    }

    public MachineStageRig Rig { get; }

    public SlotsMachinesDailyMissionsManager Missions { get; private set; } = null!;

    public LockBoxesManager? LockBoxes { get; private set; }

    public DailyMissionsStageData Data { get; private set; } = null!;

    public FakeAppEnvironment Root { get; } = new(Tag);

    /// <summary>The count the HUD's daily-missions badge shows, or none while the badge is hidden.</summary>
    public string? Badge => Rig.Hud.dailyMissionsCountHolder?.ActiveSelf == true ? Rig.Hud.dailyMissionsTextComponent?.Text : null;

    public void Dispose()
    {
        inner.Dispose();
        Rig.Dispose();
        outer.Dispose();
    }
}
