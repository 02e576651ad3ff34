using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.MachineHub.Missions;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Platform.Core;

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

    public MissionsMachine(bool lockBoxes = true, Action<SlotsMachinesDailyMissionsManager>? prepare = null, Action<GameServicesScope>? services = null)
    {
        outer = GameServices.Scope().Install(MachinePorts.Missions, new MachineMissionsRoad());
        services?.Invoke(outer);
        Rig = new MachineStageRig(stageData: () =>
        {
            Missions = new SceneObject("DailyMissionsManager(Clone)").Add(new SlotsMachinesDailyMissionsManager());
            prepare?.Invoke(Missions);
            Data = new DailyMissionsStageData(Missions);
            if (lockBoxes)
            {
                LockBoxes = new SceneObject("LockBoxesManager(Clone)").Add(new LockBoxesManager());
                Data.SetLockBoxManager(LockBoxes);
            }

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

    public static BundledPackDailyMissionData Mission(string id, eDailyMissionType type = eDailyMissionType.SPIN, bool completed = false, bool collected = false) =>
        new() { id = id, type = type, IsFinallyCompleted = completed, IsCollected = collected };

    public void Dispose()
    {
        inner.Dispose();
        Rig.Dispose();
        outer.Dispose();
    }
}
