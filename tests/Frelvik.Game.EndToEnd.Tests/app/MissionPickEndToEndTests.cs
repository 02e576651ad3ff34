using Frelvik.Game.Challenges;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A machine picked from the daily missions while on another machine, on the in-process server: its
/// missing bundle downloads with the missions view told, and the picked machine opens carrying the
/// missions on, initialised for itself.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MissionPickEndToEndTests
{
    private const string First = "fv_goldenlines";
    private const string Picked = "fv_cherryclassic";

    [Fact]
    public void A_mission_picked_on_a_machine_downloads_the_missing_machine_opens_it_and_hands_the_missions_on()
    {
        using var game = new DriverGame();
        game.Driver.RunFrames(2);
        var missions = new SceneObject("DailyMissionsManager(Clone)").Add(new SlotsMachinesDailyMissionsManager());
        missions.OnMissionsDataReceived([new BundledPackDailyMissionData { id = "spin-cherry", stageName = Picked, IsFinallyCompleted = true }], "2026-12-29");
        var data = new DailyMissionsStageData(missions);
        game.Rig.Root.setPendingStageData(First, data);

        var first = game.OpenMachine(First);
        Assert.Same(data, first.m_DailyMissionsStageData);
        Assert.Equal(First, missions.stageName);
        Assert.True(AssetBundleManager.instance.needToDownloadAssetBundle(Picked));
        game.Driver.Press("DailyMissionsButton");
        Assert.True(missions.IsMainViewOpen);

        StubCalls.Clear();
        missions.RaiseChoosed("spin-cherry", Picked);
        Assert.True(missions.IsMainViewOpen);
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == Picked && game.Driver.IsIdle(),
            "the picked machine to download, open and stand idle",
            tapScreens: true);

        var picked = (Machine)game.Rig.Root.currentStage!;
        Assert.NotSame(first, picked);
        Assert.Same(data, picked.m_DailyMissionsStageData);
        Assert.Equal(Picked, missions.stageName);
        Assert.Equal("1", picked.machineGUI!.dailyMissionsTextComponent?.Text);
        var calls = StubCalls.Calls.Where(c => c.StartsWith("SlotsMachinesDailyMissionsManager.onStage", StringComparison.Ordinal)).ToList();
        Assert.Equal($"SlotsMachinesDailyMissionsManager.onStageDownloadStarted({Picked})", calls[0]);
        Assert.Contains(calls, c => c.StartsWith($"SlotsMachinesDailyMissionsManager.onStageDownloadProgress({Picked},", StringComparison.Ordinal));
        Assert.Equal($"SlotsMachinesDailyMissionsManager.onStageDownloadCompleted({Picked},True)", calls[^1]);
    }
}
